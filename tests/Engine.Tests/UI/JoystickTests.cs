/*
 * Checks that the floating joystick turns a drag, or held keys, into a direction no longer than 1.
 * LowerHalfStick builds the stick, the tests then press, move and release through the host, with a
 * Frame after each step, and read the direction and the ring. A held press takes precedence over
 * the keys. Comparisons of vectors use a small distance tolerance, as the values pass through
 * float division and layout.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>The lower half of a 540 x 960 screen is the stick's area; its ring is 100 px across (radius 50).</summary>
    private static (UiFixture Ui, FloatingJoystick Stick) LowerHalfStick()
    {
        FloatingJoystick stick = null!;
        // The anchors run from (0, 0) to (1, 0.5), so the area covers y 0 to 480 and a press above
        // that misses it.
        var ui = new UiFixture(_ =>
            stick = UiObject.CreateFloatingJoystick(UiFixture.Canvas("hud").Transform, Vector2.Zero, new Vector2(1f, 0.5f), ringSize: 100f));
        ui.Host.Frame();
        return (ui, stick);
    }

    /// <summary>
    /// The offset is divided by the radius 50 and shortened only if longer than 1: (30, 40) gives
    /// (0.6, 0.8), while (-100, -100) gives (-2, -2) and is scaled back to length 1, keeping its
    /// angle.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, 0.5f, 0f)]
    [InlineData(0f, -40f, 0f, -0.8f)]
    [InlineData(30f, 40f, 0.6f, 0.8f)]
    [InlineData(200f, 0f, 1f, 0f)] // beyond the ring: clamped
    [InlineData(-100f, -100f, -0.70710677f, -0.70710677f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void A_drag_gives_the_offset_over_the_ring_radius_clamped_to_one(float dx, float dy, float horizontal, float vertical)
    {
        var (ui, stick) = LowerHalfStick();
        var press = new Vector2(200, 150);

        ui.Host.PointerDown(press);
        ui.Host.Frame();
        ui.Host.PointerMove(press + new Vector2(dx, dy));
        ui.Host.Frame();

        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
        // The knob shows the clamped direction, so a 200 px drag moves it 50 px and it stops on
        // the ring.
        var knobOffset = stick.Handle!.ScreenRect.Center - stick.Background!.ScreenRect.Center;
        Assert.Equal(new Vector2(horizontal, vertical) * 50f, knobOffset, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void The_ring_appears_centred_on_the_press_and_everything_returns_to_zero_on_release()
    {
        var (ui, stick) = LowerHalfStick();
        var ring = stick.Background!.GameObject;
        // Taken before the press, because the press shows the ring.
        var hiddenBefore = !ring.ActiveSelf;

        ui.Host.PointerDown(new Vector2(400, 300));
        ui.Host.Frame();
        var centre = stick.Background.ScreenRect.Center;
        ui.Host.PointerMove(new Vector2(420, 300));
        ui.Host.Frame();
        // The direction must be read while held, since the release resets it: 20 px over the
        // radius 50 gives 0.4.
        var whileHeld = stick.Direction;
        ui.Host.PointerUp();
        ui.Host.Frame();

        Assert.True(hiddenBefore);
        Assert.Equal(new Vector2(400, 300), centre, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(0.4f, 0f), whileHeld, new Vector2Comparer(1e-4f));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void A_press_outside_the_area_leaves_the_stick_alone()
    {
        var (ui, stick) = LowerHalfStick();

        // At y 700 the press is above the area, so the UI must not claim it and it stays free for
        // the rest of the game.
        ui.Host.PointerDown(new Vector2(200, 700));
        ui.Host.Frame();
        ui.Host.PointerMove(new Vector2(260, 700));
        ui.Host.Frame();

        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.Background!.GameObject.ActiveSelf);
        Assert.False(ui.Host.World.Pointer.UiTookPress);
    }

    /// <summary>
    /// Key input is shortened to length 1 only when it is longer, so diagonals are no faster than
    /// straight moves.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)] // W or up
    [InlineData(-1f, 0f, -1f, 0f)] // A or left
    [InlineData(1f, -1f, 0.70710677f, -0.70710677f)] // D and S: the diagonal is normalised
    [InlineData(0.6f, 0.8f, 0.6f, 0.8f)] // already within the unit circle
    [InlineData(0f, 0f, 0f, 0f)]
    public void Keys_feed_the_same_values(float keyX, float keyY, float horizontal, float vertical)
    {
        var (ui, stick) = LowerHalfStick();

        ui.Host.HoldKeys(new Vector2(keyX, keyY));
        ui.Host.Frame();

        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
    }

    [Fact]
    public void A_held_stick_overrides_the_keys_until_it_is_released()
    {
        var (ui, stick) = LowerHalfStick();
        ui.Host.HoldKeys(new Vector2(-1, 0));

        ui.Host.PointerDown(new Vector2(200, 150));
        ui.Host.Frame();
        // 50 px up is the full radius, which gives (0, 1) although the left key is still held.
        ui.Host.PointerMove(new Vector2(200, 200));
        ui.Host.Frame();
        var held = stick.Direction;
        ui.Host.PointerUp();
        ui.Host.Frame();

        Assert.Equal(new Vector2(0, 1), held, new Vector2Comparer(1e-4f));
        // The keys were never let go, so they take over again in the frame of the release.
        Assert.Equal(new Vector2(-1, 0), stick.Direction);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
