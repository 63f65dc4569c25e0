/*
 * Tests the damage, death and revive rules of BaseHealth through a small subclass that counts
 * calls to Die. Unit puts one on an object in a headless scene and runs a frame before handing it
 * over.
 */
namespace Holdout.Game.Tests.Health;

public class BaseHealthTests
{
    private sealed class CountingHealth : BaseHealth
    {
        public int Deaths;
        protected override void Die() => Deaths++;
    }

    private static CountingHealth Unit(float maxHealth)
    {
        var host = new HeadlessHost();
        CountingHealth? health = null;
        host.Load(_ => health = new GameObject("unit").AddComponent(new CountingHealth { maxHealth = maxHealth }));
        host.Frame();
        return health!;
    }

    [Theory]
    [InlineData(10f, new[] { 3 }, 7f, 0)]
    [InlineData(10f, new[] { 10 }, 0f, 1)]
    [InlineData(10f, new[] { 25 }, 0f, 1)]
    [InlineData(10f, new[] { 0 }, 10f, 0)]
    [InlineData(10f, new[] { 10, 0 }, 0f, 2)]
    [InlineData(10f, new[] { 4, 4, 4 }, 0f, 1)]
    public void Hits_lower_health_and_reaching_zero_dies(float maxHealth, int[] hits, float expectedHealth, int expectedDeaths)
    {
        var unit = Unit(maxHealth);

        // Health stops at zero: 10 with hits of 4, 4, 4 goes 6, 2, 0 and dies once. A hit of 0 on
        // a unit already at zero calls Die again, hence two deaths for 10, 0.
        foreach (var hit in hits) unit.TakeDamage(hit);

        Assert.Equal(expectedHealth, unit.Health);
        Assert.Equal(expectedDeaths, unit.Deaths);
    }

    [Fact]
    public void Health_is_full_before_the_first_frame_and_revive_refills()
    {
        var unit = Unit(5f);
        Assert.Equal(5f, unit.Health);

        unit.TakeDamage(5);
        unit.Revive();

        Assert.Equal(5f, unit.Health);
    }
}
