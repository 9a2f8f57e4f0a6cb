namespace Quorel.SaveData;

/// <summary>The store's entry points: one value at a time, or the whole record of the registered game data model.</summary>
public static class SaveGameData
{
    /// <summary>The game data model whose record the whole-store operations work on; it registers itself.</summary>
    public static IGameDataModel? Model { get; set; }

    public static void SaveData<T>(eData filename, T value) => new SaveUtility<T>().SaveData(filename, value);

    /// <summary>Loads the key into the variable; if nothing valid is stored, the variable's value is stored.</summary>
    public static void LoadData<T>(eData filename, ref T variable) => new SaveUtility<T>().LoadData(filename, ref variable);

    /// <summary>Gives the model a fresh record, reads every key into it in key order, then lets the model finish.</summary>
    public static void LoadAllData()
    {
        var model = RequireModel();
        var data = new DataField();
        model.Data = data;
        ForeignSaveCheck.WarnIfOnlyForeign();
        GameDataControl.LoadAllData(data);
        model.OnAllDataLoaded();
    }

    public static void SaveAllData() => GameDataControl.SaveAllData(RequireModel().Data);

    /// <summary>Deletes every stored value and stores the defaults of a fresh record given to the model.</summary>
    public static void ClearData()
    {
        var model = RequireModel();
        SaveGameManager.DeleteAllSave();
        model.Data = new DataField();
        GameDataControl.SaveAllData(model.Data);
    }

    private static IGameDataModel RequireModel() =>
        Model ?? throw new InvalidOperationException("No game data model is registered with the store.");
}
