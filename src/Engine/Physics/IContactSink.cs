namespace Holdout.Engine;

/// <summary>Who hears the contacts a <see cref="ContactBook{TPair}"/> reports.</summary>
internal interface IContactSink<in TPair>
{
    /// <summary>Runs once before the first report of a step that has any.</summary>
    void BeforeReports();

    void Report(TPair pair, ContactPhase phase);
}
