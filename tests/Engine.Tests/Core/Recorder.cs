/*
 * Turns lifecycle calls into readable text such as "r.Awake", so that a test can compare call
 * order as a list of strings. Several recorders given the same `Log` list interleave in one
 * sequence, and `RecordFrames` keeps the per-frame calls out of it.
 */
using System.Collections;

namespace Holdout.Engine.Tests.Core;

/// <summary>Writes every engine call it gets into a shared log, tagged with its label.</summary>
public class Recorder : Behaviour
{
    public List<string> Log { get; set; } = new();
    public string Label { get; set; } = "r";
    public bool RecordFrames { get; set; } = true;

    private void Write(string call) => Log.Add($"{Label}.{call}");

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    protected internal override void FixedUpdate() { if (RecordFrames) Write("FixedUpdate"); }
    protected internal override void Update() { if (RecordFrames) Write("Update"); }
    protected internal override void LateUpdate() { if (RecordFrames) Write("LateUpdate"); }
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
    protected internal override void OnApplicationQuit() => Write("OnApplicationQuit");

    /// <summary>
    /// Never ends: step 0 is written as soon as the routine first runs, then one numbered step per
    /// resume, stamped with the current world's frame count.
    /// </summary>
    public IEnumerator Steps()
    {
        for (var i = 0; ; i++)
        {
            Write($"Step{i}@{World.Current.Time.FrameCount}");
            yield return null;
        }
    }
}

[ExecutionOrder(-1)]
public sealed class EarlyRecorder : Recorder;
