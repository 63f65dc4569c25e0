namespace Holdout.Game.Tests.Audio;

/// <summary>Sound tables of silent clips long enough to still be playing when a test looks.</summary>
internal static class SoundTable
{
    public static AudioClipDictionarySO Make(string name, Dictionary<string, AudioClip> clips, params string[] keys)
    {
        var table = new AudioClipDictionarySO { Name = name };
        foreach (var key in keys)
        {
            var clip = AudioClip.FromMono(key, new float[8000 * 4], 8000);
            clips[key] = clip;
            table.AudioClipDictionary[key] = clip;
        }
        return table;
    }
}
