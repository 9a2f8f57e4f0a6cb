using System.Reflection;
using static Quorel.Analytics.AnalyticID;

namespace Quorel.SaveData;

/// <summary>One persisted key bound to the <see cref="DataField"/> field of the same name, typed as that field.</summary>
public sealed class SavedKey
{
    /// <summary>A binder for each type a <see cref="DataField"/> field has, each made for its type at build time.</summary>
    private static readonly Dictionary<Type, Func<eData, FieldInfo, SavedKey>> Binders = new()
    {
        [typeof(bool)] = Bind<bool>,
        [typeof(int)] = Bind<int>,
        [typeof(long)] = Bind<long>,
        [typeof(float)] = Bind<float>,
        [typeof(List<int>)] = Bind<List<int>>,
        [typeof(List<SkinAdsProgress>)] = Bind<List<SkinAdsProgress>>,
        [typeof(Dict<int, LevelPlayInfoData>)] = Bind<Dict<int, LevelPlayInfoData>>,
        [typeof(Dict<GameModeName, GameModePlayInfoData>)] = Bind<Dict<GameModeName, GameModePlayInfoData>>,
    };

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
        var bind = Binders.GetValueOrDefault(field.FieldType)
            ?? throw new InvalidOperationException($"The saved key {key} has a field of type {field.FieldType.Name}, which has no binder.");
        return bind(key, field);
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
