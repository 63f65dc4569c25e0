using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The one-line toast. A message slides it up into view and it stays until its close button slides it away; both
/// slides run on real time, so the toast works over a paused game.
/// </summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    public GameObject notif { private get; init; } = null!;
    public Text notifText { private get; init; } = null!;

    /// <summary>A message shown while the toast is up replaces the text and slides the toast in again.</summary>
    public void ShowNotification(string message)
    {
        notifText.Content = message;
        notif.OpenElementAndSlideUp();
    }

    public void CloseNotification() => notif.CloseElementAndSlideDown();
}
