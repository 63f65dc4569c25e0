namespace Holdout.Desktop.Input;

/// <summary>Produces one <see cref="InputSnapshot"/> per frame.</summary>
public interface IInputSource
{
    InputSnapshot Sample(int frame);
}
