using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>Small building steps the templates and scenes share.</summary>
public static class Parts
{
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name, null, parent.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public static MeshRenderer Mesh(GameObject parent, string name, MeshKind kind, Vector3 localPosition, Vector3 scale, Vector4 colour,
        bool castShadow = false)
    {
        var part = Child(parent, name, localPosition);
        part.Transform.LocalScale = scale;
        return part.AddComponent(new MeshRenderer { Mesh = kind, Color = colour, CastShadow = castShadow });
    }

    /// <summary>A one-source sound player for a unit's own hit, death and disintegration sounds.</summary>
    public static UnitAudioManager UnitAudio(GameObject unit, AudioClipDictionarySO sounds)
    {
        var source = unit.AddComponent(new AudioSource());
        return unit.AddComponent(new UnitAudioManager { effectsSource = source, audioClipDB = sounds });
    }

    /// <summary>
    /// A screen canvas laid out in <see cref="CanvasScaler.PortraitReference"/> units (1080 x 1920) that scales with
    /// the window, keeping the whole reference area in view in tall and wide windows alike.
    /// </summary>
    public static Canvas ScreenCanvas(string name, int sortOrder)
    {
        var canvas = UiObject.CreateCanvas(name, sortOrder);
        canvas.GameObject.AddComponent(new CanvasScaler { ScreenMatchMode = ScreenMatchMode.Expand });
        return canvas;
    }

    /// <summary>A UI child filling its parent.</summary>
    public static GameObject Stretched(string name, Transform parent)
    {
        var gameObject = UiObject.Create(name, parent);
        gameObject.GetRectTransform().Stretch();
        return gameObject;
    }

    /// <summary>A bar of three layers: a dark back, a chaser that lags behind, and the fill in front.</summary>
    public static (Image Bar, Image Chaser) HealthBar(Transform parent, Vector4 fill)
    {
        Stretched("Back", parent).AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.BarBack, RaycastTarget = false });
        var chaser = Stretched("Chaser", parent).AddComponent(Filled(Palette.ChaserRed));
        var bar = Stretched("Fill", parent).AddComponent(Filled(fill));
        return (bar, chaser);
    }

    public static Image Filled(Vector4 colour, float amount = 1f) => new()
    {
        Sprite = SpriteIds.RoundedRect,
        Color = colour,
        Type = ImageType.Filled,
        FillMethod = ImageFillMethod.Horizontal,
        FillAmount = amount,
        RaycastTarget = false,
    };
}
