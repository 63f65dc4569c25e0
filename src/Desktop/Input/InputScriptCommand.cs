using System.Numerics;

namespace Holdout.Desktop.Input;

/// <summary>One line of an input script. <see cref="UntilFrame"/> is exclusive and only used by key holds.</summary>
public readonly record struct InputScriptCommand(int Frame, InputScriptAction Action, Vector2 Value, int UntilFrame = 0);
