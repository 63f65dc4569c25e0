using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Flickers a light: each frame draws a random intensity and sets the light to the mean of the last
/// <see cref="smoothing"/> draws, so a short window gives sparks and a long one a steady lantern glow.
/// </summary>
public sealed class LightFlickerEffect : Behaviour
{
    private const int MinSmoothing = 1;
    private const int MaxSmoothing = 50;

    private Queue<float> smoothQueue = null!;
    private float lastSum;
    private int _smoothing = 5;

    /// <summary>External light to flicker; you can leave this null if you attach script to a light</summary>
    public Light? light;

    /// <summary>Minimum random light intensity</summary>
    public float minIntensity;

    /// <summary>Maximum random light intensity</summary>
    public float maxIntensity = 1f;

    /// <summary>How much to smooth out the randomness; lower values = sparks, higher = lantern</summary>
    public int smoothing
    {
        get => _smoothing;
        // Kept to the range the content can set, as a window of none would never fill.
        set => _smoothing = Math.Clamp(value, MinSmoothing, MaxSmoothing);
    }

    /// <summary>Forgets the draws so far; the next frame starts a new window.</summary>
    public void Reset()
    {
        smoothQueue.Clear();
        lastSum = 0f;
    }

    protected override void Start()
    {
        smoothQueue = new Queue<float>(smoothing);
        if (!light.IsAlive()) light = GetComponent<Light>();
    }

    protected override void Update()
    {
        if (!light.IsAlive()) return;
        while (smoothQueue.Count >= smoothing) lastSum -= smoothQueue.Dequeue();
        var value = GameRandom.Range(minIntensity, maxIntensity);
        smoothQueue.Enqueue(value);
        lastSum += value;
        light!.Intensity = lastSum / smoothQueue.Count;
    }
}
