using Engine.Core;

namespace Quorel.ObjectPool;

/// <summary>
/// The resources pools load on demand: the <see cref="PoolingTable"/> under <see cref="PoolingTable.ResourcePath"/>
/// and template functions under their paths. The composition root fills it.
/// </summary>
public static class PoolResources
{
    private static readonly Dictionary<string, object> resources = [];

    public static void RegisterTable(PoolingTable table) => resources[PoolingTable.ResourcePath] = table;

    public static void Register(string path, Func<Transform, BasePooling> template) => resources[path] = template;

    public static PoolingTable? LoadTable() => resources.GetValueOrDefault(PoolingTable.ResourcePath) as PoolingTable;

    public static Func<Transform, BasePooling>? LoadTemplate(string path) =>
        resources.GetValueOrDefault(path) as Func<Transform, BasePooling>;

    public static void Clear() => resources.Clear();
}
