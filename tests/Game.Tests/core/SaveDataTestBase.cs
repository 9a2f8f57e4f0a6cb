/*
 * Isolates save tests from one another and from real data by pointing the store at a uniquely
 * named temporary folder and a fixed identifier. The helpers recompute file names and contents on
 * their own, so a mistake in the store's scrambling cannot hide itself. Switching identity must go
 * through UseDevice, because the store keeps the identifier in static fields that outlive a test.
 */
using System.Text;
using Engine.Storage;
using Quorel.SaveData;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Core;

/// <summary>A fresh data folder, a fixed device identifier and a registered model for each test.</summary>
public abstract class SaveDataTestBase : EngineTestBase
{
    protected const string DeviceA = "a1b2c3d4e5f60718293a4b5c6d7e8f90";
    protected const string DeviceB = "0f9e8d7c6b5a49382716f5e4d3c2b1a0";

    /// <summary>
    /// Sets the folder path without creating the folder, so tests that write files directly must
    /// create it or save something first.
    /// </summary>
    protected SaveDataTestBase()
    {
        Folder = Path.Combine(Path.GetTempPath(), "save-tests-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override = Folder;
        UseDevice(DeviceA);
        SaveGameData.Model = Model;
    }

    protected string Folder { get; }

    protected TestGameDataModel Model { get; } = new();

    public override void Dispose()
    {
        // Static state is released before the folder goes, and the folder may not exist if the
        // test saved nothing.
        SaveGameData.Model = null;
        ForgetCachedIdentifiers();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        base.Dispose();
    }

    /// <summary>Runs as another device: a new identifier, and the store's per-type caches emptied as on a new run.</summary>
    protected static void UseDevice(string id)
    {
        DeviceIdentity.Override = id;
        ForgetCachedIdentifiers();
    }

    /// <summary>
    /// Joins the scrambled name bytes as decimal numbers without padding. With DeviceA, "Coin"
    /// gives 34, 94, 11 and 92, hence 34941192.dat.
    /// </summary>
    protected static string FileNameFor(eData key, string device)
    {
        var name = Encoding.UTF8.GetBytes(key.ToString());
        var scrambled = Scramble(name, device);
        return string.Concat(scrambled.Select(b => b.ToString())) + ".dat";
    }

    protected string PathFor(eData key, string device = DeviceA) => Path.Combine(Folder, FileNameFor(key, device));

    /// <summary>The stored text of a key, unscrambled independently of the code under test.</summary>
    protected string StoredText(eData key, string device = DeviceA) =>
        Encoding.UTF8.GetString(Scramble(File.ReadAllBytes(PathFor(key, device)), device));

    protected string[] DatFiles() =>
        Directory.GetFiles(Folder).Select(Path.GetFileName).Where(n => n!.EndsWith(".dat")).Order().ToArray()!;

    /// <summary>
    /// XOR with the repeating key is its own inverse, so this one method both scrambles and
    /// unscrambles.
    /// </summary>
    protected static byte[] Scramble(byte[] data, string device)
    {
        var key = Encoding.UTF8.GetBytes(device);
        return data.Select((b, i) => (byte)(b ^ key[i % key.Length])).ToArray();
    }

    /// <summary>
    /// A static field of a generic class exists once per type argument, so each stored type needs
    /// its own line here; a new stored type must be added or it would keep the previous device's
    /// identifier.
    /// </summary>
    private static void ForgetCachedIdentifiers()
    {
        SaveUtility<bool>.sDeviceUDID = "";
        SaveUtility<int>.sDeviceUDID = "";
        SaveUtility<long>.sDeviceUDID = "";
        SaveUtility<float>.sDeviceUDID = "";
        SaveUtility<List<int>>.sDeviceUDID = "";
        SaveUtility<List<SkinAdsProgress>>.sDeviceUDID = "";
        SaveUtility<Dict<int, LevelPlayInfoData>>.sDeviceUDID = "";
        SaveUtility<Dict<GameModeName, GameModePlayInfoData>>.sDeviceUDID = "";
    }
}
