/*
 * Turns a method name into a fresh enumerator by reflection, caching the method under the owner's
 * runtime type so that later starts skip the search.
 */
using System.Collections;
using System.Reflection;

namespace Holdout.Engine;

/// <summary>Finds a behaviour's routine method by name, once per type and name in one world.</summary>
internal sealed class RoutineMethods
{
    private readonly Dictionary<(Type, string), MethodInfo> _found = new();

    public IEnumerator Invoke(Behaviour owner, string methodName)
    {
        var key = (owner.GetType(), methodName);
        if (!_found.TryGetValue(key, out var method))
        {
            method = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
                throw new ArgumentException($"{owner.GetType().Name} has no routine method named '{methodName}'.", nameof(methodName));
            // Reached only by a method that passed the check, so a bad name is searched for again
            // and throws on each call.
            _found[key] = method;
        }
        return (IEnumerator)method.Invoke(owner, null)!;
    }
}
