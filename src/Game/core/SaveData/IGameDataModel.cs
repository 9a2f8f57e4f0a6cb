namespace Quorel.SaveData;

/// <summary>The owner of the live <see cref="DataField"/>, which the whole-store operations read and replace.</summary>
public interface IGameDataModel
{
    DataField Data { get; set; }

    /// <summary>Called once the whole store has been read into <see cref="Data"/>.</summary>
    void OnAllDataLoaded();
}
