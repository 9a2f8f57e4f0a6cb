using Engine.Core;

namespace Quorel.UIManager;

/// <summary>
/// The resources screens load on demand: the <see cref="CanvasPrefTable"/> under
/// <see cref="CanvasPrefTable.ResourcePath"/> and screen templates under their paths. The composition root fills it.
/// </summary>
public static class CanvasResources
{
    private static readonly Dictionary<string, object> resources = [];

    public static void RegisterTable(CanvasPrefTable table) => resources[CanvasPrefTable.ResourcePath] = table;

    public static void Register(string path, Func<Transform, BaseUI> template) => resources[path] = template;

    public static CanvasPrefTable? LoadTable() => resources.GetValueOrDefault(CanvasPrefTable.ResourcePath) as CanvasPrefTable;

    public static Func<Transform, BaseUI>? LoadTemplate(string path) =>
        resources.GetValueOrDefault(path) as Func<Transform, BaseUI>;

    public static void Clear() => resources.Clear();
}
