namespace Holdout.Engine;

/// <summary>
/// Lines meant for the person running the game (a save kept aside, no audio device, a missing sound).
/// They go to standard error, never only to the engine log, which the game switches off.
/// </summary>
public sealed class UserMessages
{
    private readonly HashSet<string> _said = new();

    public TextWriter Output { get; set; } = Console.Error;

    public void Say(string line) => Output.WriteLine(line);

    /// <summary>Says a line the first time its key comes up, then stays quiet about it.</summary>
    public void SayOnce(string key, string line)
    {
        if (_said.Add(key)) Say(line);
    }
}
