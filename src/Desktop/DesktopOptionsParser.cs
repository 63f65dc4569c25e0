/*
 * Turns the argument list into an options record, or into a help or failure result, without
 * throwing for bad text. Parse walks the arguments once, splits off an inline value and sorts each
 * flag into switches and flags with a value. Apply checks and stores a value, with the small
 * parsers below it doing the number work. Rules that involve two flags wait until the loop is
 * done. All numbers are read with the invariant culture, so the machine's locale does not change
 * their meaning.
 */
using Holdout.Engine;
using System.Globalization;

namespace Holdout.Desktop;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>. Accepts "--flag value" and "--flag=value".</summary>
public static class DesktopOptionsParser
{
    /// <summary>
    /// The double dollar sign makes {{ }} the placeholder, and the defaults are read from the
    /// engine so the help text follows them. A new flag needs its line here as well as in the lists
    /// below.
    /// </summary>
    public static readonly string Usage =
        $$"""
        Usage: Holdout [flags]
          --window WxH          window size in pixels (default {{Screen.DefaultWidth}}x{{Screen.DefaultHeight}})
          --data-dir DIR        folder for save.json (default $XDG_DATA_HOME/holdout or ~/.local/share/holdout)
          --frames N            quit after N frames
          --fixed-step          advance exactly 1/{{TimeState.DefaultTargetFrameRate}} s per frame (deterministic)
          --seed N              seed for the game's random numbers
          --screenshot FILE     write a PNG of the last frame (needs --frames)
          --mute                do not open the audio device
          --input-script FILE   replay pointer presses and joystick holds from FILE
          --safe-area x,y,w,h   safe area in pixels, origin bottom-left (default: whole window)
          --scene NAME          open the scene NAME instead of the intro (Sandbox: the scene tools)
          --frame-times FILE    write every frame's times to FILE (CSV) and a summary per wave at the end
          --msaa                smooth edges with 4x multisampling (off by default: it costs more than it shows here)
          --bench               time the game's renderer against an independent Raylib loop, then quit
          --help                show this help

        """;

    /// <summary>
    /// Both limits are inclusive, and the error message for --window quotes them.
    /// </summary>
    private const int MinWindowSide = 64;
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// Stops at the first problem or at --help, whichever comes first from the left. A repeated
    /// flag is not an error: the last value wins.
    /// </summary>
    public static OptionsParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Only flags may stand here. A value such as -5 is accepted because the flag before it
            // has already consumed it.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return OptionsParseResult.Failure($"unexpected argument '{arg}'");

            string flag = arg;
            string? inlineValue = null;
            // Splits at the first equals sign only, so --data-dir=a=b gives the value a=b. With
            // --seed= the value is empty rather than null, so the next argument is not taken and
            // Apply rejects the empty text.
            int equals = arg.IndexOf('=');
            if (equals > 0)
            {
                flag = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            if (IsSwitch(flag))
            {
                if (inlineValue is not null)
                    return OptionsParseResult.Failure($"{flag} takes no value");
                switch (flag)
                {
                    // Returns at once, so arguments after --help are not checked.
                    case "--help": return OptionsParseResult.Help();
                    case "--fixed-step": options = options with { FixedStep = true }; break;
                    case "--mute": options = options with { Mute = true }; break;
                    case "--bench": options = options with { Bench = true }; break;
                    case "--msaa": options = options with { Msaa = true }; break;
                }
                continue;
            }

            if (!TakesValue(flag))
                return OptionsParseResult.Failure($"unknown flag '{flag}'");

            string? value = inlineValue;
            if (value is null)
            {
                if (i + 1 >= args.Count)
                    return OptionsParseResult.Failure($"{flag} needs a value");
                // Advancing i makes the loop skip the value. It is taken as it stands, even with a
                // leading dash, which is what lets --seed -5 work.
                value = args[++i];
            }

            string? error = Apply(flag, value, ref options);
            if (error is not null)
                return OptionsParseResult.Failure(error);
        }

        // Checked after the loop because flags may come in any order: --screenshot may stand
        // before the --frames it needs.
        if (options.ScreenshotPath is string screenshot)
        {
            if (options.Frames is null) return OptionsParseResult.Failure("--screenshot needs --frames N");
            if (ScreenshotTarget.FindProblem(screenshot) is string problem) return OptionsParseResult.Failure(problem);
        }
        return OptionsParseResult.Success(options);
    }

    /// <summary>
    /// Has to match the switch in Parse: a name listed here without a case there would be accepted
    /// and do nothing.
    /// </summary>
    private static bool IsSwitch(string flag) => flag is "--help" or "--fixed-step" or "--mute" or "--bench" or "--msaa";

    /// <summary>
    /// Has to match the cases in Apply: a name missing here is reported as unknown before Apply is
    /// reached.
    /// </summary>
    private static bool TakesValue(string flag) => flag is "--window" or "--data-dir" or "--frames" or "--seed"
        or "--screenshot" or "--input-script" or "--safe-area" or "--scene" or "--frame-times";

    /// <summary>
    /// Returns null on success, otherwise the message for the user. The record is replaced by a
    /// changed copy only after the value has passed its check, so a failure leaves options as they
    /// were.
    /// </summary>
    private static string? Apply(string flag, string value, ref DesktopOptions options)
    {
        switch (flag)
        {
            case "--window":
                if (!TryParseWindowSize(value, out int width, out int height))
                    return $"--window wants WxH between {MinWindowSide} and {MaxWindowSide}, got '{value}'";
                options = options with { WindowWidth = width, WindowHeight = height };
                return null;
            case "--frames":
                if (!TryParseInt(value, out int frames) || frames < 1)
                    return $"--frames wants a whole number of at least 1, got '{value}'";
                options = options with { Frames = frames };
                return null;
            case "--seed":
                if (!TryParseInt(value, out int seed))
                    return $"--seed wants a whole number, got '{value}'";
                options = options with { Seed = seed };
                return null;
            case "--safe-area":
                if (!TryParseSafeArea(value, out Rect area))
                    return $"--safe-area wants x,y,w,h with x,y >= 0 and w,h > 0, got '{value}'";
                options = options with { SafeArea = area };
                return null;
            case "--screenshot":
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return $"--screenshot wants a .png file, got '{value}'";
                options = options with { ScreenshotPath = value };
                return null;
            case "--data-dir":
                if (value.Length == 0) return "--data-dir wants a folder";
                options = options with { DataDirectory = value };
                return null;
            case "--input-script":
                if (value.Length == 0) return "--input-script wants a file";
                options = options with { InputScriptPath = value };
                return null;
            case "--frame-times":
                if (!value.EndsWith(".csv", StringComparison.OrdinalIgnoreCase))
                    return $"--frame-times wants a .csv file, got '{value}'";
                options = options with { FrameTimesPath = value };
                return null;
            case "--scene":
                if (value.Length == 0) return "--scene wants a scene name";
                options = options with { Scene = value };
                return null;
            // Reached only if TakesValue lists a flag that has no case above.
            default:
                return $"unknown flag '{flag}'";
        }
    }

    /// <summary>
    /// Allows a leading sign but no spaces or thousands separators. Text beyond the int range, such
    /// as 3000000000, returns false instead of throwing.
    /// </summary>
    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool TryParseWindowSize(string text, out int width, out int height)
    {
        // Both outputs need a value up front, because the && chain may stop before it reaches
        // either parse.
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        // For 800x600 the split is at index 3. A missing width (x600) fails on x > 0, and
        // 800x600x2 fails because 600x2 is not all digits. NumberStyles.None also refuses signs
        // and spaces.
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>
    /// Wants exactly four numbers. Each part is trimmed, so a quoted "0, 0, 540, 900" works too,
    /// and fractions are allowed.
    /// </summary>
    private static bool TryParseSafeArea(string text, out Rect area)
    {
        area = default;
        string[] parts = text.Split(',');
        if (parts.Length != 4) return false;
        Span<float> numbers = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            // NaN and Infinity are valid text for float.TryParse. NaN would also slip through the
            // range test below, since every comparison with it is false, so non-finite numbers are
            // refused here.
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])
                || !float.IsFinite(numbers[i]))
                return false;
        }
        // The origin may be zero but the size may not, so 0,0,0,10 is refused as an empty area.
        if (numbers[0] < 0 || numbers[1] < 0 || numbers[2] <= 0 || numbers[3] <= 0) return false;
        area = new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
        return true;
    }
}
