using Holdout.Engine;

namespace Holdout.Desktop.Input;

/// <summary>Samples the window's input into the engine's <see cref="InputState"/>, once per frame.</summary>
public interface IInputSource
{
    InputState Sample(int frame);
}
