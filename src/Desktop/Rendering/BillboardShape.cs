namespace Holdout.Desktop.Rendering;

public enum BillboardShape
{
    /// <summary>A round dot that fades toward its edge: sparks, smoke, muzzle flashes.</summary>
    SoftDot,
    /// <summary>A solid square: debris, confetti.</summary>
    Square,
}
