using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The toast on a canvas of its own over every panel, with its service. It waits hidden for a message.</summary>
public static class ToastLayout
{
    public const int SortOrder = 40;
    public static readonly Vector4 Toast = new(0.3f, 0.33f, 0.44f, 1f);

    public static NotificationManager Build()
    {
        var canvas = Parts.ScreenCanvas("Toast Canvas", SortOrder);
        var area = SafeAreaLayout.Add(canvas.Transform);
        var toast = UiObject.Create("Toast", area, new Vector2(0.5f), new Vector2(0.5f), new Vector2(1040f, 300f), Vector2.Zero);
        // Lighter than the cards, so it reads as lying over the panel it speaks for.
        toast.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Toast });
        var message = MenuKit.Label(toast.Transform, "Message", "", 90f, 34f, Palette.Gold, bold: true, width: 1000f);
        var ok = MenuKit.TextButton(toast.Transform, "Close Button", "OK", new Vector2(0.5f, 0f), new Vector2(0f, 88f), new Vector2(320f, 120f), Palette.ButtonSelected,
            fontSize: 52f);
        toast.SetActive(false);

        var manager = new GameObject("Notification Manager").AddComponent(new NotificationManager { notif = toast, notifText = message });
        ok.OnClick.AddWiredListener(manager.CloseNotification);
        return manager;
    }
}
