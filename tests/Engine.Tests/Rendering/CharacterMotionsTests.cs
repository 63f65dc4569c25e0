/*
 * Pins which motion an animator state name selects: prefixes, trailing digits and lower case still
 * match ("Zombie_Walk" runs, "Attack01" and "shoot" attack), while an empty or null name falls
 * back to idle.
 */
namespace Holdout.Engine.Tests.Rendering;

public class CharacterMotionsTests
{
    [Theory]
    [InlineData("Run", CharacterMotion.Run)]
    [InlineData("Zombie_Walk", CharacterMotion.Run)]
    [InlineData("Attack01", CharacterMotion.Attack)]
    [InlineData("shoot", CharacterMotion.Attack)]
    [InlineData("Die", CharacterMotion.Death)]
    [InlineData("Dead", CharacterMotion.Death)]
    [InlineData("Victory", CharacterMotion.Victory)]
    [InlineData("Dance", CharacterMotion.Victory)]
    [InlineData("Idle", CharacterMotion.Idle)]
    [InlineData("", CharacterMotion.Idle)]
    [InlineData(null, CharacterMotion.Idle)]
    public void State_names_pick_the_motion(string? state, CharacterMotion expected) =>
        Assert.Equal(expected, CharacterMotions.FromStateName(state));
}
