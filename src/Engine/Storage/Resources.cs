namespace Engine.Storage;

/// <summary>
/// Text assets shipped with the program, loaded by name: "QuorelSettings" reads Resources/QuorelSettings.json
/// beside the program, where a studio may edit it, or else the copy built into the program's assemblies (as
/// "Resources/QuorelSettings.json"), so a single-file build needs nothing beside it. A <see cref="Folder"/> set
/// elsewhere is the only source of files. Tests register their own texts.
/// </summary>
public static class Resources
{
    public const string FolderName = "Resources";

    /// <summary>The largest resource file read from the folder.</summary>
    public const int MaxFileBytes = 16 * BoundedFile.MiB;
    private static readonly Dictionary<string, string> registered = [];

    private static readonly string ProgramFolder = System.IO.Path.Combine(AppContext.BaseDirectory, FolderName);

    public static string Folder { get; set; } = ProgramFolder;

    /// <summary>The text of the asset, or null when there is none of that name.</summary>
    public static string? LoadText(string name)
    {
        if (registered.TryGetValue(name, out var text))
            return text;
        if (name.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(name))
            return null;
        var fileName = System.IO.Path.HasExtension(name) ? name : name + ".json";
        var path = System.IO.Path.Combine(Folder, fileName);
        if (File.Exists(path))
            return BoundedFile.ReadAllText(path, MaxFileBytes);
        return Folder == ProgramFolder ? Embedded(FolderName + "/" + fileName.Replace('\\', '/')) : null;
    }

    /// <summary>The text of a resource embedded in one of the loaded assemblies, or null.</summary>
    private static string? Embedded(string resourceName)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
                continue;
            using var stream = assembly.GetManifestResourceStream(resourceName);
            if (stream is null)
                continue;
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        return null;
    }

    /// <summary>Replaces or adds an asset for this run (tests, generated assets).</summary>
    public static void Register(string name, string text) => registered[name] = text;

    internal static void Reset()
    {
        registered.Clear();
        Folder = ProgramFolder;
    }
}
