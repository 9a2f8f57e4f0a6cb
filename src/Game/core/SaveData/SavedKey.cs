using System.Reflection;

namespace Quorel.SaveData;

/// <summary>One persisted key bound to the <see cref="DataField"/> field of the same name, typed as that field.</summary>
public sealed class SavedKey
{
    private static readonly MethodInfo BindMethod =
        typeof(SavedKey).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    private SavedKey(eData key, Action<DataField> load, Action<DataField> save)
    {
        Key = key;
        Load = load;
        Save = save;
    }

    public eData Key { get; }

    /// <summary>Reads the key into the field; when nothing valid is stored, the field's value is stored.</summary>
    public Action<DataField> Load { get; }

    /// <summary>Stores the field's value under the key.</summary>
    public Action<DataField> Save { get; }

    /// <summary>Binds the key to its field; a key without a field of its name is a programming error.</summary>
    public static SavedKey For(eData key)
    {
        var field = typeof(DataField).GetField(key.ToString())
            ?? throw new InvalidOperationException($"The saved key {key} has no field of its name in {nameof(DataField)}.");
        return (SavedKey)BindMethod.MakeGenericMethod(field.FieldType).Invoke(null, [key, field])!;
    }

    private static SavedKey Bind<T>(eData key, FieldInfo field) => new(
        key,
        data =>
        {
            var value = (T)field.GetValue(data)!;
            SaveGameData.LoadData(key, ref value);
            field.SetValue(data, value);
        },
        data => SaveGameData.SaveData(key, (T)field.GetValue(data)!));
}
