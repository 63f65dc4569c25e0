namespace Holdout.Engine;

/// <summary>The system's own words for a failed file operation, for one-line messages.</summary>
internal static class SystemReason
{
    /// <summary>.NET wraps "Permission denied" and the like in a sentence that repeats the path; the inner words are enough.</summary>
    public static string Of(Exception error) =>
        error.InnerException is IOException { Message.Length: > 0 } inner ? inner.Message : error.Message.TrimEnd('.');
}
