using Engine.Core;
using Engine.Storage;
using Quorel;

namespace Game.Tests.Core;

/// <summary>A game data model on a fresh temporary data folder, and a way to read it back as the next run would.</summary>
public abstract class GameDataTestBase : SaveDataTestBase
{
    protected GameDataTestBase() => GameData.allDataLoaded = false;

    protected static GameData CreateGameData() => new GameObject("GameData").AddComponent<GameData>();

    /// <summary>A new run on the same folder, reading the game data back; every other object of this run is gone first.</summary>
    protected GameData ReloadSavedData(GameData current)
    {
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (transform.IsAlive && transform.Parent is null && transform.GameObject != current.GameObject)
                EngineObject.DestroyImmediate(transform.GameObject);
        }
        return RestartOnSameFolder(current);
    }

    /// <summary>Ends this run and starts the next one on the same folder and device: only the files carry over.</summary>
    protected GameData RestartOnSameFolder(GameData current)
    {
        EngineObject.DestroyImmediate(current.GameObject);
        EngineLoop.Reset();
        DataFolder.Override = Folder;
        UseDevice(DeviceA);
        GameData.allDataLoaded = false;
        return CreateGameData();
    }
}
