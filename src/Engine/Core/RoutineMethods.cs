/*
 * Finds a method by name through reflection, on the component's own type first and then up its
 * base types. Find wants an IEnumerator result and caches its answers, misses included; FindAction
 * takes any method without parameters and searches afresh each time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Looks up component methods that routines and delayed calls name by string.</summary>
internal static class RoutineMethods
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> cache = new();

    internal static MethodInfo? Find(Type type, string name, bool withArgument) =>
        cache.GetOrAdd((type, name, withArgument), key => Search(key.Item1, key.Item2, m =>
            typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && m.GetParameters().Length == (key.Item3 ? 1 : 0)));

    internal static MethodInfo? FindAction(Type type, string name) =>
        Search(type, name, m => m.GetParameters().Length == 0);

    private static MethodInfo? Search(Type? type, string name, Func<MethodInfo, bool> fits)
    {
        // Reflection on a derived type leaves out the private methods of its base types, so each
        // level is searched by itself; the most derived match wins.
        for (; type is not null; type = type.BaseType)
        {
            var method = type.GetMethods(Flags | BindingFlags.DeclaredOnly).FirstOrDefault(m => m.Name == name && fits(m));
            if (method is not null)
                return method;
        }
        return null;
    }
}
