using System.Reflection;

namespace Holdout.Engine;

/// <summary>What the engine needs to know about a component type, worked out once per type and world.</summary>
internal sealed class ComponentTypeInfo
{
    public int ExecutionOrder { get; }
    public bool HasFixedUpdate { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    private ComponentTypeInfo(Type type)
    {
        ExecutionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
    }

    /// <summary>The facts about <paramref name="type"/>, looked up in (or added to) the world's own table.</summary>
    public static ComponentTypeInfo Of(Type type, Dictionary<Type, ComponentTypeInfo> known)
    {
        if (!known.TryGetValue(type, out var info))
        {
            info = new ComponentTypeInfo(type);
            known.Add(type, info);
        }
        return info;
    }

    private static bool Overrides(Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return found is not null && found.DeclaringType != typeof(Component);
    }
}
