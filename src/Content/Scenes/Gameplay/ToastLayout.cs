using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The toast on a canvas of its own over every panel, with its service. It waits hidden for a message.</summary>
public static class ToastLayout
{
    public const int SortOrder = 40;

    public static NotificationManager Build()
    {
        var canvas = UiObject.CreateCanvas("Toast Canvas", sortOrder: SortOrder);
        var area = SafeAreaLayout.Add(canvas.Transform);
        var toast = UiObject.Create("Toast", area, new Vector2(0.5f), new Vector2(0.5f), new Vector2(520f, 150f), Vector2.Zero);
        toast.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = MenuKit.Card });
        var message = MenuKit.Label(toast.Transform, "Message", "", 45f, 17f, Palette.Gold, bold: true, width: 500f);
        var ok = MenuKit.TextButton(toast.Transform, "Close Button", "OK", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(160f, 60f), Palette.Button,
            fontSize: 26f);
        toast.SetActive(false);

        var manager = new GameObject("Notification Manager").AddComponent(new NotificationManager { notif = toast, notifText = message });
        ok.OnClick.AddWiredListener(manager.CloseNotification);
        return manager;
    }
}
