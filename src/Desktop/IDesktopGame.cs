using Holdout.Desktop.Audio;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;
using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>
/// What the desktop window runs. Each frame the loop calls <see cref="Update"/> with that frame's input and
/// time step, then <see cref="Draw"/> to fill a cleared <see cref="DrawList"/>; Draw only reads state.
/// </summary>
public interface IDesktopGame
{
    /// <summary>Frames per second the loop paces to; read every frame, so the game may change it.</summary>
    int TargetFrameRate { get; }

    /// <summary>Pulled for sound on the main thread after each update.</summary>
    ISampleSource Sound { get; }

    /// <summary>True ends the loop after the current frame.</summary>
    bool QuitRequested { get; }

    /// <summary>Called once, after the window, renderer and sound are ready.</summary>
    void Start(GameStartInfo info);

    void Update(in InputState input, float deltaSeconds);

    void Draw(DrawList list);

    /// <summary>Called once when the loop ends for any reason, while the window still exists.</summary>
    void Quit();
}
