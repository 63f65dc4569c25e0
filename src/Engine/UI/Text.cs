namespace Holdout.Engine;

/// <summary>A line or block of text drawn inside its rectangle.</summary>
public sealed class Text : Graphic
{
    private string _content = "";

    /// <summary>The text shown; null is taken as empty.</summary>
    public string Content { get => _content; set => _content = value ?? ""; }

    /// <summary>Glyph height in the canvas's units (pixels on a screen canvas).</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Bold { get; set; }

    public override string ToString() => $"{Name} (Text \"{_content}\")";
}
