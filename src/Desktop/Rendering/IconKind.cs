namespace Holdout.Desktop.Rendering;

/// <summary>Simple icons drawn from shapes; each fills the square centred in its item's rectangle.</summary>
public enum IconKind
{
    Play,
    Pause,
    Close,
    Check,
    Plus,
    Heart,
    Star,
    Coin,
    /// <summary>Points up at rotation 0; rotation turns it counter-clockwise.</summary>
    Arrow,
    Lock,
    Gear,
    Home,
    Restart,
    Sound,
    Music,
    Vibrate,
    Video,
    Skull,
    Gun,
    Shield,
    Bolt,
    Rifle,
    Shotgun,
    Launcher,
}
