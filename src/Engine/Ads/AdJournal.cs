namespace Holdout.Engine;

/// <summary>What the game asked of the network, for tests and tools to read. Written on the main thread.</summary>
public sealed class AdJournal
{
    private readonly List<AdLoadRecord> _loads = new();
    private readonly List<AdShowRecord> _shows = new();
    private readonly List<AdFormat> _destroys = new();
    private readonly List<AdInitRecord> _initializations = new();

    public IReadOnlyList<AdLoadRecord> Loads => _loads;
    public IReadOnlyList<AdShowRecord> Shows => _shows;

    /// <summary>Formats of every destroy call, repeats included.</summary>
    public IReadOnlyList<AdFormat> Destroys => _destroys;

    public int CanShowQueries { get; internal set; }
    public IReadOnlyList<AdInitRecord> Initializations => _initializations;
    public int InspectorOpens { get; internal set; }

    internal void Add(AdLoadRecord load) => _loads.Add(load);
    internal void Add(AdShowRecord show) => _shows.Add(show);
    internal void Add(AdInitRecord initialization) => _initializations.Add(initialization);
    internal void AddDestroy(AdFormat format) => _destroys.Add(format);
}
