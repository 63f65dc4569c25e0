/*
 * Checks the toast that NotificationManager slides in and out, using the one PanelScene builds
 * itself, hence the empty callbacks. Each test shows or closes a message, steps the host and
 * compares the toast's height with the screen middle at 480 and the hidden place 960 below it.
 */
namespace Holdout.Game.Tests.Panels;

public class NotificationManagerTests
{
    private const float Middle = 480f;
    private const float ToastSlide = 0.2f;

    [Fact]
    public void A_message_slides_the_toast_up_on_real_time_and_it_stays_until_closed()
    {
        using var scene = new PanelScene(_ => { });
        Time.TimeScale = 0f;

        NotificationManager.Instance!.ShowNotification("hello");
        scene.Host.Frame();
        Assert.Equal("hello", scene.ToastText.Content);
        Assert.InRange(scene.Toast.Transform.Position.Y, Middle - 960f, Middle - 1f);
        scene.Host.RunSeconds(ToastSlide);
        Assert.Equal(Middle, scene.Toast.Transform.Position.Y);
        scene.Host.RunSeconds(5f);
        Assert.True(scene.Toast.ActiveSelf);

        NotificationManager.Instance.CloseNotification();
        // The extra 0.02 s is longer than one 1/60 s frame, so rounding in the frame count cannot
        // end the run before the slide does.
        scene.Host.RunSeconds(ToastSlide + 0.02f);
        Assert.False(scene.Toast.ActiveSelf);
        Assert.Equal(Middle - 960f, scene.Toast.Transform.Position.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_message_replaces_the_text_and_slides_in_again_also_during_a_close(bool closingFirst)
    {
        using var scene = new PanelScene(_ => { });
        var notifications = NotificationManager.Instance!;
        notifications.ShowNotification("first");
        scene.Host.RunSeconds(ToastSlide + 0.05f);
        if (closingFirst)
        {
            notifications.CloseNotification();
            scene.Host.RunSeconds(ToastSlide / 2f);
        }
        var before = scene.Toast.Transform.Position.Y;

        notifications.ShowNotification("second");
        // The slide starts 960 below wherever the toast is now, even partway through a close, yet
        // must end at the fixed middle and not back at the height it had before.
        Assert.Equal(before - 960f, scene.Toast.Transform.Position.Y);
        scene.Host.RunSeconds(ToastSlide + 0.05f);

        // The open stops the close still under way, so the toast is not switched off behind the new message.
        Assert.True(scene.Toast.ActiveSelf);
        Assert.Equal("second", scene.ToastText.Content);
        Assert.Equal(Middle, scene.Toast.Transform.Position.Y);
    }
}
