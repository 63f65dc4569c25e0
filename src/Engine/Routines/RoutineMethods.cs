using System.Collections;
using System.Reflection;

namespace Holdout.Engine;

/// <summary>Finds a behaviour's routine method by name, once per type and name.</summary>
internal static class RoutineMethods
{
    private static readonly Dictionary<(Type, string), MethodInfo> Cache = new();
    private static readonly object Gate = new();

    public static IEnumerator Invoke(Behaviour owner, string methodName)
    {
        MethodInfo? method;
        var key = (owner.GetType(), methodName);
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out method))
            {
                method = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
                    throw new ArgumentException($"{owner.GetType().Name} has no routine method named '{methodName}'.", nameof(methodName));
                Cache[key] = method;
            }
        }
        return (IEnumerator)method.Invoke(owner, null)!;
    }
}
