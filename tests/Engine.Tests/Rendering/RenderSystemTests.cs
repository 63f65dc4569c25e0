/*
 * Checks which components a world's render system lists for drawing. One child object carries a
 * mesh renderer, a sprite renderer, a character visual and a light, and after a named change and
 * one frame the four lists must agree. A second test keeps two worlds apart.
 */
namespace Holdout.Engine.Tests.Rendering;

public class RenderSystemTests
{
    /// <summary>
    /// The number is the expected length of each list: the child has one component of each kind, so
    /// it is 1 or 0.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { "nothing", 1 },
        { "renderer disabled", 0 },
        { "object deactivated", 0 },
        { "parent deactivated", 0 },
        { "object destroyed", 0 },
        { "disabled then enabled", 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_enabled_renderers_and_lights_on_active_objects_are_listed(string change, int expected)
    {
        var host = new HeadlessHost();
        GameObject parent = null!, child = null!;
        host.Load(_ =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child", null, parent.Transform);
            child.AddComponent<MeshRenderer>();
            child.AddComponent<SpriteRenderer>();
            child.AddComponent<CharacterVisual>();
            child.AddComponent<Light>();
        });

        // The changes below happen outside Load, so the world they belong to is made current
        // first.
        host.World.MakeCurrent();
        switch (change)
        {
            case "renderer disabled":
                // The character visual is reached through Renderer as well; the light has to be
                // switched off separately.
                foreach (var renderer in child.GetComponentsInChildren<Renderer>()) renderer.Enabled = false;
                child.GetComponent<Light>()!.Enabled = false;
                break;
            case "object deactivated": child.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "object destroyed": Objects.Destroy(child); break;
            case "disabled then enabled":
                // Off and on again before any frame runs must leave one entry, neither none nor
                // two.
                child.GetComponent<MeshRenderer>()!.Enabled = false;
                child.GetComponent<MeshRenderer>()!.Enabled = true;
                break;
        }
        // Runs a frame between the change and the counts, so a removal that waits for the frame is
        // seen too.
        host.Frame();

        var rendering = host.World.Rendering;
        Assert.Equal(expected, rendering.Meshes.Count);
        Assert.Equal(expected, rendering.Sprites.Count);
        Assert.Equal(expected, rendering.Characters.Count);
        Assert.Equal(expected, rendering.Lights.Count);
    }

    [Fact]
    public void Each_world_lists_its_own_renderers()
    {
        var first = new HeadlessHost();
        first.Load(_ => new GameObject("a").AddComponent<MeshRenderer>());
        // The second world is loaded after the first, so a shared list would show up as an extra
        // entry or as a lost one.
        var second = new HeadlessHost();
        second.Load(_ => { });

        Assert.Single(first.World.Rendering.Meshes);
        Assert.Empty(second.World.Rendering.Meshes);
    }
}
