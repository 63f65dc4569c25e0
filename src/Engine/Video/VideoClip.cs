/*
 * Holds a clip's validated timing, which VideoPlayer reads to detect the end and pick the frame.
 */
namespace Holdout.Engine;

/// <summary>A video drawn procedurally: the backend's drawer of this id paints the frame at the player's time.</summary>
public sealed class VideoClip : DataAsset
{
    public VideoClip(string name, double length, string frameDrawer, double frameRate = 30d)
    {
        // The negated comparison also rejects NaN, which length < 0d would let through; zero is
        // accepted.
        if (!(length >= 0d) || double.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Video '{name}' needs a length of 0 or more seconds.");
        if (!(frameRate > 0d) || double.IsInfinity(frameRate))
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, $"Video '{name}' needs a frame rate above 0.");
        ArgumentNullException.ThrowIfNull(frameDrawer);
        Name = name;
        Length = length;
        FrameDrawer = frameDrawer;
        FrameRate = frameRate;
    }

    /// <summary>Seconds.</summary>
    public double Length { get; }

    public string FrameDrawer { get; }
    public double FrameRate { get; }
    /// <summary>
    /// Rounds up so a partial last frame counts: 1.01 seconds at 30 gives 30.3, hence 31 frames.
    /// </summary>
    public long FrameCount => (long)Math.Ceiling(Length * FrameRate);
}
