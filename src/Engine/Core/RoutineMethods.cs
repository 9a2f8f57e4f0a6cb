using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Looks up component methods that routines and delayed calls name by string. A trimmed build keeps every member of a
/// component: <see cref="MonoBehaviour"/> asks for that on its declaration, which covers <c>GetType()</c> of each one.
/// </summary>
internal static class RoutineMethods
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> cache = new();

    internal static MethodInfo? Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string name, bool withArgument)
    {
        if (!cache.TryGetValue((type, name, withArgument), out var method))
        {
            method = cache.GetOrAdd((type, name, withArgument), Search(type, name, m =>
                typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && m.GetParameters().Length == (withArgument ? 1 : 0)));
        }
        return method;
    }

    internal static MethodInfo? FindAction([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string name) =>
        Search(type, name, m => m.GetParameters().Length == 0);

    private static MethodInfo? Search([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type? type, string name, Func<MethodInfo, bool> fits)
    {
        for (; type is not null; type = type.BaseType)
        {
            var method = type.GetMethods(Flags | BindingFlags.DeclaredOnly).FirstOrDefault(m => m.Name == name && fits(m));
            if (method is not null)
                return method;
        }
        return null;
    }
}
