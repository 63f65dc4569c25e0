/*
 * Fills the current world with a benchmark scene made of engine components, so World.Current must
 * be ready before BuildArena is called. BuildArena runs the Add methods in turn, and one random
 * service feeds first the props and then the walkers. The HUD comes before the hero because
 * building it yields the joystick that steers him. The HUD's object is returned so that the caller
 * can show or hide it.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>
/// A small arena built from engine components: a camera, a sun and a lamp, ground and walls, props, capsules and
/// characters walking in circles, so the drawing benchmark has something real to draw.
/// </summary>
public static class BenchArena
{
    /// <summary>
    /// Measured from the centre to the middle of the side walls, not to their faces. The walls are
    /// 1 thick, so the open floor ends at 5.5 across and, with HalfDepth, at 9.5 along.
    /// </summary>
    public const float HalfWidth = 6;
    public const float HalfDepth = 10;

    private static readonly Vector4 Sky = new(0.16f, 0.18f, 0.24f, 1);
    private static readonly Vector4 Ground = new(0.36f, 0.45f, 0.33f, 1);
    private static readonly Vector4 Wall = new(0.45f, 0.40f, 0.36f, 1);
    private static readonly Vector4 Crate = new(0.62f, 0.46f, 0.28f, 1);
    private static readonly Vector4 Barrel = new(0.55f, 0.2f, 0.18f, 1);
    private static readonly Vector4 Gold = new(0.95f, 0.8f, 0.2f, 1);

    /// <summary>Everything but the intro clip; returns the HUD canvas's object.</summary>
    public static GameObject BuildArena()
    {
        // Props and walkers draw from this one service in sequence, so adding or removing a draw
        // in AddArena also changes the values the walkers get.
        var random = World.Current.Random;
        AddCamera();
        AddLights();
        AddArena(random);
        AddWalkers(random);
        AddShowOff();
        AddEffects();
        var hud = BenchHud.Build(out var stick);
        AddPlayer(stick);
        return hud;
    }

    /// <summary>The hero in blue, steered by the stick or the keys.</summary>
    private static void AddPlayer(Joystick? stick)
    {
        var hero = GameObject.Create("Hero", new Vector3(0, 0, 2));
        hero.AddComponent(new CharacterVisual());
        hero.AddComponent(new Animator { Controller = BenchAnimations.PlayerController });
        // The hero gets limits of 5 and 9, half a unit inside the wall faces at 5.5 and 9.5, which
        // leaves room for his body.
        hero.AddComponent(new BenchPlayer { Stick = stick, HalfWidth = HalfWidth - 1, HalfDepth = HalfDepth - 1 });
        BenchHud.AddHealthBar(hero.Transform, 1f);
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 16, 12);
        // Must follow the position, since the direction is worked out from where the camera
        // stands. From 16 up and 12 back it looks down at about 53 degrees.
        go.Transform.LookAt(Vector3.Zero);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 11.5f;
        camera.ClearColor = Sky;
    }

    private static void AddLights()
    {
        World.Current.Rendering.AmbientLight = new Vector3(0.38f, 0.40f, 0.48f);
        var sun = new GameObject("Sun");
        // The light points mostly down, about 0.85 along -Y and 0.3 along -Z. Taking Z as the up
        // hint keeps the hint well away from parallel to that direction.
        sun.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f)), Vector3.UnitZ);
        var light = sun.AddComponent<Light>();
        light.Color = new Vector4(1f, 0.95f, 0.85f, 1);
        light.Intensity = 0.8f;

        var lamp = GameObject.Create("Lamp", new Vector3(0, 1.5f, 0));
        var point = lamp.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Color = new Vector4(1f, 0.7f, 0.35f, 1);
        point.Range = 5;
        point.Intensity = 0.9f;
    }

    private static void AddArena(RandomService random)
    {
        AddMesh("Ground", MeshKind.Plane, Vector3.Zero, new Vector3(HalfWidth * 2, 1, HalfDepth * 2), Ground);
        // One unit longer than the floor is wide, 13 against 12, so the ends cover the corners
        // where the side walls reach out to 6.5.
        AddMesh("Wall North", MeshKind.Cube, new Vector3(0, 0.5f, -HalfDepth), new Vector3(HalfWidth * 2 + 1, 1, 1), Wall);
        AddMesh("Wall South", MeshKind.Cube, new Vector3(0, 0.5f, HalfDepth), new Vector3(HalfWidth * 2 + 1, 1, 1), Wall);
        AddMesh("Wall West", MeshKind.Cube, new Vector3(-HalfWidth, 0.5f, 0), new Vector3(1, 1, HalfDepth * 2), Wall);
        AddMesh("Wall East", MeshKind.Cube, new Vector3(HalfWidth, 0.5f, 0), new Vector3(1, 1, HalfDepth * 2), Wall);

        for (var i = 0; i < 6; i++)
        {
            // The 1.5 margin keeps centres within 4.5 across and 8.5 along, one unit from the wall
            // faces. A turned crate reaches about 0.64 from its centre, so it stays clear of the
            // walls.
            var at = new Vector3(random.Range(-HalfWidth + 1.5f, HalfWidth - 1.5f), 0, random.Range(-HalfDepth + 1.5f, HalfDepth - 1.5f));
            if (i % 2 == 0)
            {
                var crate = AddMesh("Crate", MeshKind.Cube, at + new Vector3(0, 0.45f, 0), new Vector3(0.9f), Crate);
                crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(-MathF.PI, MathF.PI));
            }
            else
            {
                AddMesh("Barrel", MeshKind.Cylinder, at + new Vector3(0, 0.5f, 0), new Vector3(0.6f, 0.5f, 0.6f), Barrel);
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var orb = AddMesh("Orb", MeshKind.Sphere, new Vector3(-3 + i * 3, 0.6f, 7.5f), new Vector3(0.6f), Gold);
            // AddMesh puts a renderer on each object it makes, so the lookup cannot return null
            // here.
            orb.GetComponent<MeshRenderer>()!.CastShadow = true;
            orb.AddComponent<BenchBob>().Phase = i;
        }
    }

    private static void AddWalkers(RandomService random)
    {
        // Even indices become animated characters and odd ones plain capsules, three of each; both
        // share the circular walk set up at the end of the loop.
        for (var i = 0; i < 6; i++)
        {
            var walker = new GameObject(i % 2 == 0 ? "Character" : "Capsule");
            var colour = new Vector4(random.Range(0.25f, 0.5f), random.Range(0.55f, 0.8f), random.Range(0.25f, 0.45f), 1);
            if (i % 2 == 0)
            {
                var body = walker.AddComponent<CharacterVisual>();
                // Scaling the colour darkens the arms but scales alpha too, so W is put back to 1
                // to keep them opaque.
                body.Colors = CharacterColors.Default with { Body = colour, Arms = (colour * 0.85f) with { W = 1 } };
                // Integer division turns i = 0, 2, 4 into 0, 1, 2, so the bars show 0.4, 0.65 and
                // 0.9.
                BenchHud.AddHealthBar(walker.Transform, 0.4f + 0.25f * (i / 2));
                walker.AddComponent(new Animator { Controller = BenchAnimations.Controller });
                // Gives intervals of 2, 2.8 and 3.6, so the characters do not all attack in step.
                walker.AddComponent(new BenchAttacker { Interval = 2f + i * 0.4f });
                if (i == 0) AddCarriedOrb(walker);
            }
            else
            {
                var mesh = Parts.Mesh(walker, "Body", MeshKind.Capsule, new Vector3(0, 0.8f, 0), new Vector3(0.8f), colour, castShadow: true);
                mesh.ShadowRadius = 0.55f;
                Parts.Mesh(walker, "Visor", MeshKind.Cube, new Vector3(0, 1.25f, -0.36f), new Vector3(0.5f, 0.16f, 0.2f), new Vector4(0.12f, 0.12f, 0.14f, 1));
            }
            var walk = walker.AddComponent<BenchWalker>();
            // Centre and radius are bounded together: at most 2.5 + 2.6 = 5.1 across and 6 + 2.6 =
            // 8.6 along, inside the wall faces at 5.5 and 9.5. Widen one range and the other may
            // have to shrink.
            walk.Centre = new Vector3(random.Range(-2.5f, 2.5f), 0, random.Range(-6f, 6f));
            walk.Radius = random.Range(1.2f, 2.6f);
            // The sign sends characters and capsules round in opposite directions.
            walk.AngularSpeed = random.Range(0.6f, 1.4f) * (i % 2 == 0 ? 1 : -1);
            walk.Angle = random.Range(0, MathF.Tau);
        }
    }

    /// <summary>An orb held out to the side; the arm rig bends the left hand onto it.</summary>
    private static void AddCarriedOrb(GameObject walker)
    {
        // The orb is made first because the rig needs its transform as the grab target.
        var orb = Parts.Mesh(walker, "Carried Orb", MeshKind.Sphere, new Vector3(-0.75f, 1.1f, -0.45f), new Vector3(0.3f), Gold);
        walker.AddComponent(new Rig { GrabTarget = orb.Transform, Weight = 1 });
    }

    /// <summary>A character standing on a ring that cycles through idle, victory, death and run.</summary>
    private static void AddShowOff()
    {
        var stand = GameObject.Create("Show-off", new Vector3(3.5f, 0, 4.5f));
        stand.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        stand.AddComponent(new CharacterVisual { Colors = CharacterColors.Default with { Body = new Vector4(0.85f, 0.3f, 0.3f, 1) } });
        stand.AddComponent(new Animator { Controller = BenchAnimations.Controller });
        stand.AddComponent<BenchPoseCycle>();

        // Lifted 0.03 off the ground so the two surfaces do not flicker through each other, and
        // turned a quarter about X so the upright sprite lies flat.
        var ring = GameObject.Create("Ring", new Vector3(3.5f, 0.03f, 4.5f));
        ring.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        ring.AddComponent(new SpriteRenderer { Sprite = SpriteIds.Ring, Size = new Vector2(1.8f), Color = new Vector4(1, 0.85f, 0.3f, 0.9f) });

        var star = GameObject.Create("Star", new Vector3(3.5f, 2.8f, 4.5f));
        star.AddComponent(new SpriteRenderer { Sprite = SpriteIds.Star, Size = new Vector2(0.7f), FaceCamera = true, Color = Gold });
        star.AddComponent(new BenchBob { Height = 0.2f });
    }

    /// <summary>Sparks rising from the lamp, and an arrow at the screen edge toward something out of view.</summary>
    private static void AddEffects()
    {
        var sparks = GameObject.Create("Sparks", new Vector3(0, 0.2f, 0));
        // At 40 a second and a life of at most 1.2, about 48 sparks are alive at once, well under
        // the cap of 200. Raise the cap if rate times life comes near it. The end colour's zero
        // alpha fades them out.
        sparks.AddComponent(new ParticleSystem
        {
            Loop = true,
            Duration = 1,
            EmissionRate = 40,
            MaxParticles = 200,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(1.5f, 3f),
            StartSize = new FloatRange(0.12f, 0.25f),
            EndSizeMultiplier = 0.3f,
            StartColor = new Vector4(1f, 0.8f, 0.35f, 1),
            EndColor = new Vector4(1f, 0.3f, 0.1f, 0),
            GravityModifier = 0.3f,
            Shape = ParticleShape.Cone,
            ConeAngle = 25,
        });

        // Stands 12 units beyond the east wall's centre line; the Target component marks it for
        // the indicator created below.
        var beacon = GameObject.Create("Beacon", new Vector3(18, 0.5f, -4));
        beacon.AddComponent(new MeshRenderer { Mesh = MeshKind.Cylinder, Color = new Vector4(0.9f, 0.2f, 0.2f, 1) });
        beacon.AddComponent(new Target { TargetColor = new Vector4(1f, 0.3f, 0.25f, 0.95f) });
        new GameObject("Indicator").AddComponent<OffScreenIndicator>();
    }

    /// <summary>
    /// Returns the object rather than the renderer, so callers can go on to turn it or add
    /// components.
    /// </summary>
    private static GameObject AddMesh(string name, MeshKind kind, Vector3 position, Vector3 scale, Vector4 colour)
    {
        var go = GameObject.Create(name, position);
        go.Transform.LocalScale = scale;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Mesh = kind;
        mesh.Color = colour;
        return go;
    }
}
