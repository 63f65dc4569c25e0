/*
 * Checks the boundary of the critical hit roll by drawing the same random numbers as the weapon.
 * The weapon's world and a twin source get the same seed, so the test knows each roll and can work
 * out the exact damage expected.
 */
namespace Holdout.Game.Tests.Combat;

public class CriticalHitTests
{
    /// <summary>
    /// A subclass that opens the inherited damage calculation to the test. Shoot stays empty
    /// because no shot is fired.
    /// </summary>
    private sealed class RollingWeapon : Weapon
    {
        public int Roll(WeaponDataSO data) => CalculateCriticalHitDamage(data);
        public override void Shoot(ZombieTarget currentTarget) { }
    }

    private const int Seed = 1234;
    private const int Shots = 3000;

    // A twin source with the same seed tells the roll behind every shot, so each row covers both sides of its boundary.
    [Theory]
    [InlineData(10, 3)]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(50, 2)]
    [InlineData(100, 2)]
    [InlineData(101, 2)]
    [InlineData(150, 2)]
    public void A_shot_is_critical_when_its_roll_of_1_to_100_is_strictly_below_the_chance(int chance, int multiplier)
    {
        var host = new HeadlessHost(seed: Seed);
        RollingWeapon? weapon = null;
        host.Load(_ => weapon = new GameObject("weapon").AddComponent(new RollingWeapon()));
        var data = Weapons.Rifle(damage: 5, critChance: chance, critMultiplier: multiplier);
        // Replaced after loading, so draws made while loading cannot put the weapon and its twin
        // out of step.
        host.World.Random = new RandomService(Seed);
        var twin = new RandomService(Seed);
        var rollsSeen = new HashSet<int>();

        for (var shot = 0; shot < Shots; shot++)
        {
            // One draw per shot keeps the two in step; the upper bound 101 is exclusive.
            var roll = twin.Range(1, 101);
            rollsSeen.Add(roll);
            // At chance 2 only a roll of 1 is critical, giving 5 * 4 = 20. At chance 100 a roll of
            // 100 still deals 5, and from 101 on every roll is critical.
            var expected = roll < chance ? 5 * multiplier : 5;
            Assert.Equal(expected, weapon!.Roll(data));
        }

        // Proves that all 100 values came up, so no boundary went untested.
        Assert.Equal(100, rollsSeen.Count);
        Assert.Contains(1, rollsSeen);
        Assert.Contains(100, rollsSeen);
    }
}
