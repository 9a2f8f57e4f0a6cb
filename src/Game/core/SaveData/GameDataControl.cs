namespace Quorel.SaveData;

/// <summary>
/// The table of persisted keys: every <see cref="eData"/> key but <see cref="eData.None"/>, in key order, each bound
/// to the <see cref="DataField"/> field of its name. The field's type is the stored type and its initial value the default.
/// </summary>
public static class GameDataControl
{
    public static IReadOnlyList<SavedKey> Keys { get; } =
        Enum.GetValues<eData>().Where(key => key != eData.None).Select(SavedKey.For).ToArray();

    public static void LoadAllData(DataField data)
    {
        foreach (var key in Keys)
            key.Load(data);
    }

    public static void SaveAllData(DataField data)
    {
        foreach (var key in Keys)
            key.Save(data);
    }
}
