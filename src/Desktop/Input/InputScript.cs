namespace Holdout.Desktop.Input;

/// <summary>A parsed input script: pointer commands in frame order and joystick holds.</summary>
public sealed class InputScript
{
    public InputScript(IEnumerable<InputScriptCommand> pointerCommands, IEnumerable<InputScriptCommand> keyHolds)
    {
        // OrderBy is stable, so commands on one frame keep the order they were written in.
        PointerCommands = pointerCommands.OrderBy(c => c.Frame).ToArray();
        KeyHolds = keyHolds.OrderBy(c => c.Frame).ToArray();
    }

    public IReadOnlyList<InputScriptCommand> PointerCommands { get; }
    public IReadOnlyList<InputScriptCommand> KeyHolds { get; }

    /// <summary>Reads a script for a window of the given size; positions outside it are errors.</summary>
    public static InputScript Load(string path, int windowWidth, int windowHeight) =>
        InputScriptParser.Parse(File.ReadAllText(path), windowWidth, windowHeight);
}
