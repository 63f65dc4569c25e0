/*
 * Pairs the kind of a load's answer with an error text. HasAd and HasError derive from Kind alone,
 * so Both answers true to each and Neither to none, whatever the message holds.
 */
namespace Holdout.Engine;

/// <summary>One load's answer. <see cref="ErrorMessage"/> is used by <see cref="LoadOutcomeKind.Error"/> and <see cref="LoadOutcomeKind.Both"/>.</summary>
public readonly record struct LoadOutcome(LoadOutcomeKind Kind, string ErrorMessage = LoadOutcome.NoFillMessage)
{
    public const string NoFillMessage = "No fill.";

    /// <summary>
    /// Fill and Neither still carry the default message, so check HasError before using
    /// ErrorMessage.
    /// </summary>
    public static readonly LoadOutcome Fill = new(LoadOutcomeKind.Fill);
    public static readonly LoadOutcome Neither = new(LoadOutcomeKind.Neither);
    public static LoadOutcome Error(string message = NoFillMessage) => new(LoadOutcomeKind.Error, message);
    public static LoadOutcome Both(string message = NoFillMessage) => new(LoadOutcomeKind.Both, message);

    public bool HasAd => Kind is LoadOutcomeKind.Fill or LoadOutcomeKind.Both;
    public bool HasError => Kind is LoadOutcomeKind.Error or LoadOutcomeKind.Both;

    /// <summary>Reads "fill", "neither", "error", "error: text", "both" or "both: text"; null for anything else.</summary>
    public static LoadOutcome? Parse(string text)
    {
        var trimmed = text.Trim();
        var colon = trimmed.IndexOf(':');
        var word = (colon < 0 ? trimmed : trimmed[..colon]).Trim().ToLowerInvariant();
        // Only the first colon splits: "error: code: 3" gives the message "code: 3", and "both:"
        // falls back to the default.
        var message = colon < 0 ? NoFillMessage : trimmed[(colon + 1)..].Trim();
        if (message.Length == 0) message = NoFillMessage;
        // A colon after fill or neither is rejected, so "fill: x" gives null.
        return word switch
        {
            "fill" when colon < 0 => Fill,
            "neither" when colon < 0 => Neither,
            "error" => Error(message),
            "both" => Both(message),
            _ => null,
        };
    }
}
