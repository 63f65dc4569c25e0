namespace Holdout.Engine;

/// <summary>The current world's layer table (0..31) and layer masks built from it.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int AllMask = ~0;

    private static LayerTable Table => World.Current.Layers;

    public static void Define(int layer, string name) => Table.Define(layer, name);

    /// <summary>The layer of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => Table.NameToLayer(name);

    public static string LayerToName(int layer) => Table.LayerToName(layer);

    public static int GetMask(params string[] names) => Table.GetMask(names);

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
