using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Sound table: key (exact, case-sensitive) to clip. Filled by Content, never changed at run time.</summary>
public sealed class AudioClipDictionarySO : DictionaryAsset<string, AudioClip>
{
    public AudioClipDictionarySO() : base(StringComparer.Ordinal)
    {
    }

    public Dictionary<string, AudioClip> AudioClipDictionary => Entries;

    /// <summary>
    /// The clip for a key, or null when the table lacks it; a missing key is said once on standard error
    /// so a content slip is visible without stopping the game.
    /// </summary>
    public AudioClip? Find(string key)
    {
        if (TryGet(key, out var clip)) return clip;
        if (World.HasCurrent)
            World.Current.Messages.SayOnce("missing-sound:" + Name + ":" + key, $"No sound \"{key}\" in {this}; playing nothing.");
        return null;
    }
}
