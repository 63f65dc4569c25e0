/*
 * Checks that two worlds in one process do not share state. One test builds two hosts with Build,
 * switches between them with MakeCurrent, and expects singletons, pools, layers and event
 * listeners to follow the current world. The other scans the named assemblies by reflection for
 * static fields that could carry changing state from one world to another.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Holdout.Game.Tests.Utilities;

public class WorldIsolationTests
{
    [Fact]
    public void Two_worlds_side_by_side_keep_their_own_services_pools_layers_and_listeners()
    {
        var heard = new List<string>();
        // Both worlds listen to this same event object, so only the current world can decide whose
        // listener hears a raise.
        var shared = new GameEvent { Name = "shared" };
        var first = Build("first", heard, shared, layerName: "Only First");
        var second = Build("second", heard, shared, layerName: null);

        second.World.MakeCurrent();
        shared.Raise();
        Assert.Equal("second", Kept.Instance!.GameObject.Name);
        Assert.Equal("second", BloodFXPool.Instance!.GameObject.Name);
        // The layer was defined in the first world only, so the second answers -1 for an unknown
        // name.
        Assert.Equal(-1, Layers.NameToLayer("Only First"));
        Assert.NotNull(Camera.Main);

        first.World.MakeCurrent();
        shared.Raise();
        Assert.Equal("first", Kept.Instance!.GameObject.Name);
        Assert.Equal("first", BloodFXPool.Instance!.GameObject.Name);
        Assert.Equal(20, Layers.NameToLayer("Only First"));

        // Two raises gave two entries, in the order in which the worlds were made current; a leak
        // between them would add more.
        Assert.Equal(["second", "first"], heard);
        first.Quit();
        Assert.Null(Kept.Instance);
        // Quitting the first world must leave the second one's registration in place.
        second.World.MakeCurrent();
        Assert.Equal("second", Kept.Instance!.GameObject.Name);
    }

    public static TheoryData<string> Assemblies => new() { "Holdout.Engine", "Holdout.Game", "Holdout.Content" };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_static_field_holds_state_that_changes_while_a_world_runs(string assembly)
    {
        // A field offends if it can be reassigned, or if it is read-only but its type is a
        // collection whose contents can change. Thus a static readonly int[] is reported, while a
        // static readonly string or a const passes.
        var offenders = Assembly.Load(assembly).GetTypes()
            .Where(type => !IsCompilerMade(type))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsLiteral && !IsWorldOfThread(field) && (!field.IsInitOnly || IsMutableCollection(field.FieldType)))
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}");

        Assert.Empty(offenders);
    }

    private static HeadlessHost Build(string name, List<string> heard, GameEvent shared, string? layerName)
    {
        var host = new HeadlessHost();
        // Only a host given a layer name defines slot 20, before its scene loads.
        if (layerName is not null) host.World.Layers.Define(20, layerName);
        host.Load(_ =>
        {
            new GameObject(name).AddComponent<Kept>();
            new GameObject(name).AddComponent(new BloodFXPool { objectPrefab = new ObjectTemplate<BloodFX>("blood", go => go.AddComponent<BloodFX>()) });
            new GameObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var listener = new GameObject("listener").AddComponent(new GameEventListener { Event = shared });
            listener.Response.AddWired(() => heard.Add(name));
        });
        return host;
    }

    // The one static a world needs: which world this thread is running.
    private static bool IsWorldOfThread(FieldInfo field) =>
        field.DeclaringType == typeof(World) && field.IsDefined(typeof(ThreadStaticAttribute));

    /// <summary>
    /// Walks outwards through the enclosing types, because a type nested in a generated one need
    /// not carry the attribute itself.
    /// </summary>
    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute))) return true;
        return false;
    }

    /// <summary>
    /// Tests several shapes because no single one covers them: HashSet implements only the generic
    /// ICollection, and ConditionalWeakTable implements neither interface. The field's declared
    /// type is judged, not the value it holds.
    /// </summary>
    private static bool IsMutableCollection(Type type) =>
        type.IsArray ||
        typeof(System.Collections.ICollection).IsAssignableFrom(type) ||
        type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)) ||
        (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>));
}

file sealed class Kept : Singleton<Kept>;
