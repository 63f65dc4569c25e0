namespace Holdout.Engine;

/// <summary>Where one layer of one animator is: state, time in it, the pose it is blending from, its weight.</summary>
internal struct AnimatorLayerRun
{
    public int State;
    public double NormalizedTime;
    /// <summary>Set on entering a state so events at the entry time fire too.</summary>
    public bool IncludeStart;
    public int PreviousState;
    public double PreviousNormalizedTime;
    public float BlendDuration;
    public float BlendElapsed;
    public float Weight;
}
