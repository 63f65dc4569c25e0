using Holdout.Engine;
using System.Globalization;
using System.Numerics;

namespace Holdout.Desktop.Input;

/// <summary>
/// Reads the input script format, one command a line, '#' starts a comment:
/// <code>
/// frame 120 down 270 400          finger touches at (270, 400), pixels, origin bottom-left
/// frame 125 move 300 420          finger slides while down
/// frame 130 up                    finger lifts where it is
/// frame 140 tap 270 400           down on frame 140, up on frame 141
/// frame 200 hold-keys 1 0 until 400   joystick held at (1, 0) for frames 200..399
/// frame 500 background            the window loses focus (the game is sent to the background)
/// frame 520 foreground            the window gets its focus back
/// </code>
/// Positions must lie inside the window the script is played in.
/// </summary>
public static class InputScriptParser
{
    /// <summary>The last frame a command may name: a tap's release goes on the frame after it.</summary>
    public const int MaxFrame = int.MaxValue - 1;

    public static InputScript Parse(string text, int windowWidth, int windowHeight)
    {
        var window = new Rect(0, 0, windowWidth, windowHeight);
        var pointer = new List<InputScriptCommand>();
        var holds = new List<InputScriptCommand>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                ParseLine(words, window, pointer, holds);
            }
            catch (FormatException e)
            {
                throw new FormatException($"input script line {i + 1}: {e.Message}");
            }
        }
        return new InputScript(pointer, holds);
    }

    private static void ParseLine(string[] words, Rect window, List<InputScriptCommand> pointer, List<InputScriptCommand> holds)
    {
        if (words.Length < 3 || words[0] != "frame")
            throw new FormatException("expected 'frame N COMMAND ...'");
        int frame = Frame(words[1]);
        string command = words[2];
        switch (command)
        {
            case "down":
                Expect(words, 5, "down X Y");
                pointer.Add(new InputScriptCommand(frame, InputScriptAction.PointerDown, Point(words[3], words[4], window)));
                break;
            case "move":
                Expect(words, 5, "move X Y");
                pointer.Add(new InputScriptCommand(frame, InputScriptAction.PointerMove, Point(words[3], words[4], window)));
                break;
            case "up":
                Expect(words, 3, "up");
                pointer.Add(new InputScriptCommand(frame, InputScriptAction.PointerUp, Vector2.Zero));
                break;
            case "tap":
                Expect(words, 5, "tap X Y");
                Vector2 at = Point(words[3], words[4], window);
                pointer.Add(new InputScriptCommand(frame, InputScriptAction.PointerDown, at));
                pointer.Add(new InputScriptCommand(frame + 1, InputScriptAction.PointerUp, at));
                break;
            case "hold-keys":
                Expect(words, 7, "hold-keys X Y until M");
                if (words[5] != "until") throw new FormatException("expected 'hold-keys X Y until M'");
                int until = Frame(words[6]);
                if (until <= frame) throw new FormatException("'until' must come after the start frame");
                Vector2 axis = KeyAxis.Normalised(Number(words[3]), Number(words[4]));
                holds.Add(new InputScriptCommand(frame, InputScriptAction.HoldKeys, axis, until));
                break;
            case "background":
                Expect(words, 3, "background");
                pointer.Add(new InputScriptCommand(frame, InputScriptAction.AppBackground, Vector2.Zero));
                break;
            case "foreground":
                Expect(words, 3, "foreground");
                pointer.Add(new InputScriptCommand(frame, InputScriptAction.AppForeground, Vector2.Zero));
                break;
            default:
                throw new FormatException($"unknown command '{command}' (down, move, up, tap, hold-keys, background, foreground)");
        }
    }

    private static void Expect(string[] words, int count, string shape)
    {
        if (words.Length != count) throw new FormatException($"expected 'frame N {shape}'");
    }

    private static int Frame(string word)
    {
        if (!word.All(char.IsAsciiDigit)) throw new FormatException($"'{word}' is not a frame number");
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame > MaxFrame)
            throw new FormatException(TooLarge(word));
        return frame;
    }

    private static string TooLarge(string word) => $"frame number {word} is too large (at most {MaxFrame})";

    private static float Number(string word)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw new FormatException($"'{word}' is not a number");
        return value;
    }

    private static Vector2 Point(string x, string y, Rect window)
    {
        var point = new Vector2(Number(x), Number(y));
        // Pixels are half-open: x = width is already past the window's last column.
        if (point.X < window.X || point.X >= window.XMax || point.Y < window.Y || point.Y >= window.YMax)
            throw new FormatException($"position ({x}, {y}) is outside the {window.Width}x{window.Height} window");
        return point;
    }
}
