namespace Holdout.Engine;

/// <summary>
/// The contacts kept from step to step: pairs seen this step become enters or stays, pairs not seen again become
/// exits. Pairs are pooled, so a steady scene allocates nothing.
/// </summary>
internal sealed class ContactBook<TPair> where TPair : ContactPairBase, new()
{
    private readonly Dictionary<long, TPair> _byKey = new();
    private readonly Stack<TPair> _pool = new();
    private readonly List<TPair> _ended = new();
    private List<TPair> _current = new();
    private List<TPair> _next = new();

    public int Step { get; private set; }

    /// <summary>True when nothing touched as of the last step.</summary>
    public bool IsEmpty => _current.Count == 0;

    public void BeginStep() => Step++;

    /// <summary>
    /// Marks the pair under <paramref name="key"/> as touching this step. Returns it, with <paramref name="begun"/>
    /// true when it is new and must be filled in, or null when it was already kept this step.
    /// </summary>
    public TPair? Keep(long key, out bool begun)
    {
        if (_byKey.TryGetValue(key, out var pair))
        {
            begun = false;
            if (pair.SeenAtStep == Step) return null;
        }
        else
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new TPair();
            pair.Key = key;
            pair.IsNew = true;
            _byKey.Add(key, pair);
            begun = true;
        }
        pair.SeenAtStep = Step;
        _next.Add(pair);
        return pair;
    }

    /// <summary>Ends the step: reports enters and stays in the order found, then exits, and pools the ended pairs.</summary>
    public void Report<TSink>(TSink sink) where TSink : IContactSink<TPair>
    {
        _ended.Clear();
        foreach (var pair in _current)
        {
            if (pair.SeenAtStep == Step) continue;
            _byKey.Remove(pair.Key);
            _ended.Add(pair);
        }
        (_current, _next) = (_next, _current);
        _next.Clear();
        if (_current.Count == 0 && _ended.Count == 0) return;

        sink.BeforeReports();
        foreach (var pair in _current)
        {
            var phase = pair.IsNew ? ContactPhase.Enter : ContactPhase.Stay;
            pair.IsNew = false;
            sink.Report(pair, phase);
        }
        foreach (var pair in _ended)
        {
            sink.Report(pair, ContactPhase.Exit);
            pair.Release();
            _pool.Push(pair);
        }
        _ended.Clear();
    }
}
