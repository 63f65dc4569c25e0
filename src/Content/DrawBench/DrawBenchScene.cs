/*
 * Fills the demo arena with 1600 small crates on a regular grid and 30 animated characters that
 * walk in circles. The crates are only placed, turned and tinted here, while each character gets a
 * BenchWalker that moves it every frame from the centre, radius, speed and angle drawn for it.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>The demo arena crowded for the drawing benchmark: a field of small crates and a few dozen characters.</summary>
public static class DrawBenchScene
{
    public const string Name = "Draw Bench";
    public const int CrateColumns = 40;
    public const int CrateRows = 40;
    public const int Characters = 30;

    public static void Build(Scene scene)
    {
        BenchArena.BuildArena();
        // One random source feeds crates and characters alike, so adding or reordering a draw
        // changes the values that come after it.
        var random = World.Current.Random;
        for (var row = 0; row < CrateRows; row++)
            for (var column = 0; column < CrateColumns; column++)
            {
                // Steps of 11 / 40 = 0.275 across and 19 / 40 = 0.475 deep, so X runs from -5.5 to
                // 5.225 and Z from -9.5 to 9.025.
                var at = new Vector3(-5.5f + column * 11f / CrateColumns, 0.1f, -9.5f + row * 19f / CrateRows);
                var crate = GameObject.Create("Bench Crate", at);
                crate.Transform.LocalScale = new Vector3(0.12f);
                crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0, MathF.PI));
                crate.AddComponent(new MeshRenderer { Mesh = MeshKind.Cube, Color = new Vector4(0.5f + 0.3f * random.Value, 0.4f, 0.25f, 1) });
            }

        for (var i = 0; i < Characters; i++)
        {
            var walker = new GameObject("Bench Character");
            walker.AddComponent(new CharacterVisual());
            walker.AddComponent(new Animator { Controller = BenchAnimations.Controller });
            var walk = walker.AddComponent<BenchWalker>();
            walk.Centre = new Vector3(random.Range(-3f, 3f), 0, random.Range(-7f, 7f));
            walk.Radius = random.Range(0.8f, 2.5f);
            walk.AngularSpeed = random.Range(0.5f, 1.5f);
            walk.Angle = random.Range(0, MathF.Tau);
        }
    }
}
