namespace Holdout.Engine;

/// <summary>
/// The order of one frame, written once:
/// 1. input (set by the host; an ad covering the screen takes the pointer and the keys); 2. pending first-frame calls;
/// 3. physics steps at 50 Hz of scaled time: first-frame calls, physics-step calls, moves, contacts;
/// 4. pointer events (UI first, then colliders);
/// 5. first-frame calls, per-frame calls, timed routines, real-time delays, main-thread continuations, then the ad network;
/// 6. tweens and delayed calls, then animators, particles and videos, then sound playback time (when no device streams it);
/// 7. after-frame calls, end-of-frame routines, end-of-frame destroys, a pending scene switch.
/// </summary>
public sealed class FrameLoop
{
    private readonly World _world;
    private double _physicsAccumulator;

    internal FrameLoop(World world) => _world = world;

    public int PhysicsStepsLastFrame { get; private set; }

    internal void Run(double realDelta)
    {
        var time = _world.Time;
        var lifecycle = _world.Lifecycle;
        time.BeginFrame(realDelta);
        _world.AdsInUse?.TakeInput(ref _world.InputFrame);

        lifecycle.RunPendingStarts();

        RunPhysicsSteps();

        _world.Pointer.Dispatch();

        lifecycle.RunPendingStarts();
        lifecycle.RunPass(lifecycle.Updaters, LifecycleCall.Update);
        _world.Routines.RunPass();
        _world.Delays.CompleteDue();
        _world.MainThread.Pump();
        _world.AdsInUse?.Update();

        _world.Tweens.Update(time.ScaledDelta, time.RealDelta);
        _world.Animators.Step(time.ScaledDelta, time.RealDelta, _world.Errors);
        _world.Particles.Step(time.ScaledDelta, time.RealDelta, _world.Errors);
        _world.Videos.Step(time.ScaledDelta, time.RealDelta, _world.Errors);
        _world.Audio.FrameAdvance(time.RealDelta, _world.AudioStreamed);

        lifecycle.RunPass(lifecycle.LateUpdaters, LifecycleCall.LateUpdate);
        _world.Routines.RunEndOfFrame();
        _world.Destroyer.EndOfFrame();
        _world.Scenes.EndOfFrame();
    }

    private void RunPhysicsSteps()
    {
        var time = _world.Time;
        var lifecycle = _world.Lifecycle;
        _physicsAccumulator += time.ScaledDelta;
        PhysicsStepsLastFrame = 0;
        // A tiny tolerance keeps 0.02 s frames from losing a step to rounding.
        while (_physicsAccumulator >= TimeState.PhysicsStep - 1e-7)
        {
            _physicsAccumulator -= TimeState.PhysicsStep;
            PhysicsStepsLastFrame++;
            time.InPhysicsStep = true;
            try
            {
                lifecycle.RunPendingStarts();
                lifecycle.RunPass(lifecycle.FixedUpdaters, LifecycleCall.FixedUpdate);
                _world.Physics.Step(TimeState.PhysicsStep);
                _world.Physics2D.Step(TimeState.PhysicsStep);
            }
            finally
            {
                time.InPhysicsStep = false;
            }
        }
    }
}
