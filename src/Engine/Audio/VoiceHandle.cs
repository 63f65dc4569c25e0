namespace Holdout.Engine;

/// <summary>
/// Names one voice in the mixer's pool. The stamp changes each time the slot is reused, so a handle to a voice
/// that ended never reaches the sound now playing in its slot.
/// </summary>
internal readonly record struct VoiceHandle(int Index, int Stamp)
{
    public bool IsNone => Stamp == 0;
}
