namespace Holdout.Engine;

/// <summary>What a layer is playing: the state, how far through its clip, and the clip's shape.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, double normalizedTime)
    {
        State = state;
        NormalizedTime = (float)normalizedTime;
    }

    public AnimatorState? State { get; }

    /// <summary>The state's name; empty when the layer has no state.</summary>
    public string Name => State?.Name ?? "";

    /// <summary>Passes of the clip since entry: 0.5 is half way through the first, 2.25 a quarter into the third. Keeps growing past 1 on a clip that doesn't loop.</summary>
    public float NormalizedTime { get; }

    public float Length => State?.ClipLength ?? 0f;
    public bool Loop => State?.Loop ?? false;
    public float Speed => State?.Speed ?? 0f;

    /// <summary>Position in the clip for posing, 0..1: wrapped on a looping clip, held at 1 on one that has ended.</summary>
    public float ClipFraction => State is null ? 0f : Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Clamp(NormalizedTime, 0f, 1f);

    public bool IsName(string name) => State is not null && State.Name == name;

    public override string ToString() => $"{Name} @ {NormalizedTime:0.###}";
}
