namespace Holdout.Engine;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 and stays there while activation is held back; once
/// <see cref="AllowSceneActivation"/> is set the scene switches at the end of a frame and progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>Marks the load done and tells each listener; one that throws is reported and the others still hear.</summary>
    internal void Complete(ErrorReporter errors)
    {
        Progress = 1f;
        IsDone = true;
        if (Completed is not { } completed) return;
        foreach (var listener in completed.GetInvocationList())
        {
            try { ((Action<SceneLoadOperation>)listener)(this); }
            catch (Exception exception) { errors.Report(exception, this, "scene load completion"); }
        }
    }
}
