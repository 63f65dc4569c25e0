/*
 * Checks that the reader turns the on-screen stick, driven here by held keys, into a movement
 * vector.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Player;

public class InputReaderTests
{
    [Fact]
    public void The_stick_becomes_a_movement_vector_and_a_switched_off_reader_keeps_its_last_value()
    {
        var host = new HeadlessHost();
        InputReader reader = null!;
        host.Load(_ =>
        {
            var stick = UiObject.Create("stick");
            stick.AddComponent(new FloatingJoystick());
            reader = new GameObject("player").AddComponent(new InputReader());
        });
        Assert.Equal(Vector3.Zero, reader.MovementValue);

        host.HoldKeys(new Vector2(1f, 0f));
        host.Frames(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), reader.MovementValue);

        // The keys change after the switch-off, so an unchanged vector shows that the reader has
        // stopped updating and hasn't reset to zero.
        reader.Enabled = false;
        host.HoldKeys(new Vector2(0f, -1f));
        host.Frames(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), reader.MovementValue);
    }
}
