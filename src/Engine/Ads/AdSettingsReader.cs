/*
 * Turns the optional ads.json into an AdSettings that already holds its defaults, so reading only
 * ever overwrites what the file states correctly. ReadFile deals with the disk and hands the text
 * to Read, which parses it and passes the root's properties one by one to ReadTop. A property
 * named after an ad format holds an object, whose own properties go on to ReadFormat. The value
 * helpers return null for a value they refuse, and the setting is then left as it was while a
 * message goes to the report callback.
 */
using System.Text.Json;

namespace Holdout.Engine;

/// <summary>
/// Reads <c>ads.json</c>. Every key is optional; an unknown key or a bad value is reported in one line and the
/// default stands, so a typo never stops the game.
/// </summary>
public static class AdSettingsReader
{
    /// <summary>No file gives the defaults, silently.</summary>
    public static AdSettings ReadFile(string path, UserMessages messages)
    {
        string text;
        try
        {
            // AdNetwork calls this on first use of its settings, and a missing file is an ordinary
            // case, so it is answered before the read instead of through the catch below, which
            // would put out a message.
            if (!File.Exists(path)) return new AdSettings();
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            messages.Say($"{AdSettings.FileName}: cannot be read ({exception.Message}); using the default ad settings");
            return new AdSettings();
        }
        return Read(text, messages.Say);
    }

    /// <summary>
    /// Parse and shape problems go to the callback, not to the caller as exceptions. An empty text
    /// is not valid JSON, so it gives one report and the defaults.
    /// </summary>
    public static AdSettings Read(string json, Action<string> report)
    {
        var settings = new AdSettings();
        JsonDocument document;
        try
        {
            // By default the parser rejects comments and trailing commas, and one of either would
            // then cost the file all its settings.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            report($"{AdSettings.FileName}: not valid JSON ({exception.Message}); using the default ad settings");
            return settings;
        }
        // The elements read below are views into the document and are unusable once it is
        // disposed, so settings must take only copied strings, numbers and arrays from them, never
        // a JsonElement.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                report($"{AdSettings.FileName}: must hold one JSON object; using the default ad settings");
                return settings;
            }
            // Properties are applied in file order and a repeated key is enumerated twice, so the
            // last valid value wins.
            foreach (var property in document.RootElement.EnumerateObject()) ReadTop(settings, property, report);
        }
        return settings;
    }

    private static void ReadTop(AdSettings settings, JsonProperty property, Action<string> report)
    {
        var value = property.Value;
        switch (property.Name)
        {
            case "bannerAdUnitId": settings.BannerAdUnitId = Text(property, report) ?? settings.BannerAdUnitId; break;
            case "interstitialAdUnitId": settings.InterstitialAdUnitId = Text(property, report) ?? settings.InterstitialAdUnitId; break;
            case "rewardedAdUnitId": settings.RewardedAdUnitId = Text(property, report) ?? settings.RewardedAdUnitId; break;
            case "rewardedInterstitialAdUnitId": settings.RewardedInterstitialAdUnitId = Text(property, report) ?? settings.RewardedInterstitialAdUnitId; break;
            case "appOpenAdUnitId": settings.AppOpenAdUnitId = Text(property, report) ?? settings.AppOpenAdUnitId; break;
            case "adTestDeviceId": settings.AdTestDeviceId = Text(property, report) ?? settings.AdTestDeviceId; break;
            case "inspectorFailure": settings.InspectorFailure = Text(property, report) ?? settings.InspectorFailure; break;
            case "initLatency":
                // Null is how AdNetwork.Initialize knows not to schedule a completion, so only the
                // exact text "never" sets it; a JSON null is reported as a bad value.
                if (value.ValueKind == JsonValueKind.String && value.GetString() == "never") settings.InitLatency = null;
                else if (Seconds(value) is double seconds) settings.InitLatency = seconds;
                else Bad(property, "a number of seconds (0 or more) or \"never\"", "0", report);
                break;
            case "seed":
                // TryGetInt32 fails on fractions and on numbers outside the int range, so 1.5 and
                // 2147483648 are both reported.
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var seed)) settings.Seed = seed;
                else Bad(property, "a whole number", "0", report);
                break;
            default:
                // Names not matched above are either a format key or unknown. The inner values are
                // written straight into the settings' own entry for that format, so an empty
                // object changes nothing.
                if (FormatOf(property.Name) is not { } format) report($"{AdSettings.FileName}: unknown key \"{property.Name}\"; ignored");
                else if (value.ValueKind != JsonValueKind.Object) Bad(property, "an object", "the defaults", report);
                else foreach (var inner in value.EnumerateObject()) ReadFormat(settings.For(format), property.Name, inner, report);
                break;
        }
    }

    private static void ReadFormat(AdFormatSettings format, string formatKey, JsonProperty property, Action<string> report)
    {
        var value = property.Value;
        // The dotted name, such as rewarded.countdown, tells the reader of a message which
        // format's block to look in.
        var name = $"{formatKey}.{property.Name}";
        switch (property.Name)
        {
            case "loadLatency":
                if (Seconds(value) is double latency) format.LoadLatency = latency;
                else Bad(name, "a number of seconds (0 or more)", AdFormatSettings.DefaultLoadLatency.ToString(System.Globalization.CultureInfo.InvariantCulture), report);
                break;
            case "countdown":
                // Accepted under any format, but AdNetwork.Show uses it only for the two rewarded
                // ones and gives the others 0.
                if (Seconds(value) is double countdown) format.Countdown = countdown;
                else Bad(name, "a number of seconds (0 or more)", AdFormatSettings.DefaultCountdown.ToString(System.Globalization.CultureInfo.InvariantCulture), report);
                break;
            case "fillProbability":
                // AdNetwork consults this only when the format has no outcomes list.
                if (value.ValueKind == JsonValueKind.Number && value.GetDouble() is >= 0 and <= 1 and var chance) format.FillProbability = chance;
                else Bad(name, "a number from 0 to 1", "1", report);
                break;
            case "outcomes":
                if (Outcomes(value) is { } outcomes) format.Outcomes = outcomes;
                else Bad(name, "a list of \"fill\", \"neither\", \"error: text\" or \"both: text\"", "every load fills", report);
                break;
            case "showFailure":
                format.ShowFailure = Text(name, value, report) ?? format.ShowFailure;
                break;
            case "reward":
                // GetString throws on a number or an object, so the kind is checked first; null
                // then matches no name and ends in the report.
                var moment = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
                if (moment == "countdown") format.Reward = RewardMoment.CountdownEnd;
                else if (moment == "close") format.Reward = RewardMoment.Close;
                else if (moment == "never") format.Reward = RewardMoment.Never;
                else Bad(name, "\"countdown\", \"close\" or \"never\"", "\"countdown\"", report);
                break;
            default:
                report($"{AdSettings.FileName}: unknown key \"{name}\"; ignored");
                break;
        }
    }

    private static AdFormat? FormatOf(string key) => key switch
    {
        "banner" => AdFormat.Banner,
        "interstitial" => AdFormat.Interstitial,
        "rewarded" => AdFormat.Rewarded,
        "rewardedInterstitial" => AdFormat.RewardedInterstitial,
        "appOpen" => AdFormat.AppOpen,
        _ => null,
    };

    /// <summary>
    /// The kind test must come first because GetDouble throws on a non-number. A number too large
    /// for a double, such as 1e999, can come back as infinity, which passes the &gt;= 0 test and is
    /// stopped by IsFinite.
    /// </summary>
    private static double? Seconds(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.GetDouble() is >= 0 and var seconds && double.IsFinite(seconds) ? seconds : null;

    /// <summary>
    /// One bad entry refuses the whole list, because position matters: AdNetwork gives each load
    /// the next entry and then repeats the last. With three entries the fifth load uses index
    /// min(4, 2) = 2, and dropping an entry would shift those after it.
    /// </summary>
    private static LoadOutcome[]? Outcomes(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0) return null;
        var outcomes = new LoadOutcome[value.GetArrayLength()];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || LoadOutcome.Parse(item.GetString()!) is not { } outcome) return null;
            outcomes[i++] = outcome;
        }
        return outcomes;
    }

    private static string? Text(JsonProperty property, Action<string> report) => Text(property.Name, property.Value, report);

    /// <summary>
    /// Empty text and JSON null are refused like any wrong kind, so the file cannot clear a text
    /// setting, only replace it.
    /// </summary>
    private static string? Text(string name, JsonElement value, Action<string> report)
    {
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text) return text;
        Bad(name, "a non-empty text", "the default", report);
        return null;
    }

    private static void Bad(JsonProperty property, string expected, string fallback, Action<string> report) =>
        Bad(property.Name, expected, fallback, report);

    /// <summary>
    /// A seed of 1.5 gives: ads.json: "seed" must be a whole number; using 0. The fallback is only
    /// wording here; nothing is assigned.
    /// </summary>
    private static void Bad(string name, string expected, string fallback, Action<string> report) =>
        report($"{AdSettings.FileName}: \"{name}\" must be {expected}; using {fallback}");
}
