namespace Holdout.Engine;

/// <summary>A line or block of text drawn inside its rectangle.</summary>
public sealed class Text : Graphic
{
    private string _value = "";

    public string Value { get => _value; set => _value = value ?? ""; }

    /// <summary>Glyph height in the canvas's units (pixels on a screen canvas).</summary>
    public float FontSize { get; set; } = 24f;

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;
    public bool Bold { get; set; }

    public void SetText(string? value) => Value = value ?? "";

    public override string ToString() => $"{Name} (Text \"{_value}\")";
}
