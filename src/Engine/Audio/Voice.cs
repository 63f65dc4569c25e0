namespace Holdout.Engine;

/// <summary>One sound being played: a source's own clip or one of its one-shots. Lives in the mixer's pool.</summary>
internal struct Voice
{
    public bool Active;
    public bool Paused;
    public bool OneShot;
    public int Stamp;
    public long StartOrder;
    public AudioSource? Owner;
    public AudioClip? Clip;

    /// <summary>Read position in clip frames; fractional between samples.</summary>
    public double Position;

    public float VolumeScale;
}
