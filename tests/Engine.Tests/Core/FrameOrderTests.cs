/*
 * Tests the order of passes within one frame. Each probe logs a single kind of call to a shared
 * list; the test prepares one piece of work for each pass, clears the list, runs one frame and
 * compares the whole sequence.
 */
using System.Collections;
using System.Numerics;

namespace Holdout.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_its_passes_in_the_documented_order()
    {
        // One physics step per frame, so FixedUpdate appears exactly once in the expected log.
        var host = new HeadlessHost(step: TimeState.PhysicsStep);
        var log = new List<string>();
        GameObject? victim = null;
        host.Load(_ =>
        {
            UiObject.CreateEventSystem();
            var canvas = UiObject.CreateCanvas("canvas");
            var panel = UiObject.Create("panel", canvas.Transform);
            // Stretched over the canvas so that the pointer press below lands on it.
            panel.GetRectTransform().Stretch();
            panel.AddComponent(new Image());
            panel.AddComponent(new PressProbe(log));
            victim = new GameObject("victim");
            victim.AddComponent(new DestroyProbe(log));
        });
        // Takes the scene's own objects through their first frame, so that the next frame holds
        // only the work queued below.
        host.Frame();

        // The work is queued in a different order from the expected log, so the sequence must come
        // from the frame's passes and not from the order of registration. Both routines yield
        // before they log, so starting them adds no entry.
        var routines = new GameObject("routines").AddComponent(new RoutineProbe(log));
        routines.StartCoroutine(routines.NextFrame());
        routines.StartCoroutine(routines.EndOfFrame());
        host.World.MainThread.Post(_ => log.Add("continuation"), null);
        host.World.Tweens.DelayedCall(0f, () => log.Add("tween"));
        new GameObject("probe").AddComponent(new PassProbe(log));
        // Requested before the frame, yet OnDestroy is expected last, because destruction waits
        // for the end of the frame.
        Objects.Destroy(victim);
        host.PointerDown(new Vector2(270, 480));
        // Drops entries made during preparation without touching the queued work.
        log.Clear();

        host.Frame();

        Assert.Equal(new[]
        {
            "Start", "FixedUpdate", "pointer down", "Update", "routine step", "continuation", "tween",
            "LateUpdate", "end-of-frame step", "OnDestroy",
        }, log);
    }

    private sealed class PassProbe(List<string> log) : Behaviour
    {
        protected internal override void Start() => log.Add("Start");
        protected internal override void FixedUpdate() => log.Add("FixedUpdate");
        protected internal override void Update() => log.Add("Update");
        protected internal override void LateUpdate() => log.Add("LateUpdate");
    }

    private sealed class PressProbe(List<string> log) : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => log.Add("pointer down");
    }

    private sealed class DestroyProbe(List<string> log) : Behaviour
    {
        protected internal override void OnDestroy() => log.Add("OnDestroy");
    }

    private sealed class RoutineProbe(List<string> log) : Behaviour
    {
        public IEnumerator NextFrame()
        {
            yield return null;
            log.Add("routine step");
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add("end-of-frame step");
        }
    }
}
