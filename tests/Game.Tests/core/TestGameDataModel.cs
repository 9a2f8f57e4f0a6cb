using Quorel.SaveData;

namespace Game.Tests.Core;

/// <summary>The smallest owner of the live record: it only counts completed loads.</summary>
public sealed class TestGameDataModel : IGameDataModel
{
    public DataField Data { get; set; } = new();

    public int LoadedCount { get; private set; }

    public void OnAllDataLoaded() => LoadedCount++;
}
