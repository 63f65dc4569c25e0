namespace Holdout.Engine;

/// <summary>One vibration asked of the device. Amplitude -1 is the device's default strength.</summary>
public readonly record struct VibrationRequest(long Milliseconds, int Amplitude, bool CancelCurrent, double RealTime);
