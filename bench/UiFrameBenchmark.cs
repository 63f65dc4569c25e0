/*
 * Measures a frame of UI work while a finger is down. Setup builds the canvas, presses the pointer
 * and lets the layout settle; each Frame then moves the pointer, steps the host and asks the
 * over-UI question, in that order, so the answer reflects the move.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>
/// The pointer step of a gameplay HUD: a floating joystick held and dragged each frame, twenty buttons, a row of
/// four weapon buttons and the over-UI test once a frame. Target: 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host = null!;
    private FloatingJoystick _stick = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Load(_ =>
        {
            UiObject.CreateEventSystem();
            var canvas = UiObject.CreateCanvas("hud");
            _stick = UiObject.CreateFloatingJoystick(canvas.Transform, Vector2.Zero, new Vector2(1f, 0.5f));
            for (var i = 0; i < 20; i++) Box("button " + i, canvas.Transform, i * 25, 600, 20, 20).AddComponent(new Button());
            var row = Box("weapons", canvas.Transform, 0, 800, 500, 60).AddComponent(new HorizontalLayoutGroup { Spacing = 8 });
            for (var i = 0; i < 4; i++) Box("weapon " + i, row.Transform, 0, 0, 100, 60).AddComponent(new Button());
        });
        _host.Frames(5);
        // The press stays down for the whole benchmark, so each later move is a drag. Its y of 200
        // keeps it off the buttons, placed from 600 up.
        _host.PointerDown(new Vector2(200, 200));
        _host.Frames(60);
        _ = _host.World.Pointer.Ui.CurrentEventSystem!.IsPointerOverGameObject();
    }

    [Benchmark]
    public float Frame()
    {
        _frame++;
        // Consecutive positions always differ, so no frame is idle: frame 59 gives (259, 204),
        // frame 60 gives (200, 205).
        _host.PointerMove(new Vector2(200 + _frame % 60, 200 + _frame % 11));
        _host.Frame();
        // Returning a result keeps the query from being optimized away.
        return _host.World.Pointer.Ui.CurrentEventSystem!.IsPointerOverGameObject() ? _stick.Horizontal : _stick.Vertical;
    }

    private static GameObject Box(string name, Transform parent, float x, float y, float width, float height)
    {
        // Turns a corner into a centre: button 1 at (25, 600), 20 by 20, is placed at (35, 610).
        var gameObject = UiObject.Create(name, parent, Vector2.Zero, Vector2.Zero, new Vector2(width, height), new Vector2(x, y) + new Vector2(width, height) / 2);
        gameObject.AddComponent(new Image());
        return gameObject;
    }
}
