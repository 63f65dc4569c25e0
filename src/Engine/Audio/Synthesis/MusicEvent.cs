namespace Holdout.Engine;

/// <summary>
/// A sound placed in a pattern at a step. A frequency of 0 keeps the sound's own pitch and a length of 0 its own
/// duration (drum hits); notes set both.
/// </summary>
public readonly record struct MusicEvent(int Step, float LengthSteps, Tone Sound, float Frequency, float Velocity);
