using System.Numerics;
using System.Text.Json.Nodes;
using Desktop.Setup;
using Desktop.Tests.Program;
using Engine.Core;
using Engine.Tests.Net;
using Quorel;
using Quorel.Moregame;
using Quorel.UIManager;
using TestSupport;

namespace Desktop.Tests.CrossPromo;

/// <summary>
/// The real program in a window with a remote config holding a more-games list whose icons a local server serves:
/// the strip on the emoji quiz's lose popup shows the icons of the apps not installed, in the screenshot.
/// </summary>
public sealed class MoreGameStripWindowTests : EngineTestBase
{
    private const int Width = 960;
    private const int Height = 540;

    private static readonly (string Name, byte R, byte G, byte B)[] Apps =
    [
        ("ruby", 230, 40, 70),
        ("lime", 60, 210, 90),
        ("ocean", 40, 110, 240),
        ("installed", 250, 0, 250),
    ];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "jingloo-beat-tests", Guid.NewGuid().ToString("N"));
    private readonly LocalHttpServer server = new();

    /// <summary>The run runs in this process: what earlier runs left set is cleared before it, and what it leaves, after it.</summary>
    public MoreGameStripWindowTests() => ResetRunWideState();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
        ResetRunWideState();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }

    private static void ResetRunWideState()
    {
        EventDispatcher.ClearAllListener();
        Quorel.Services.PlatformServices.Reset();
        Quorel.FirebaseService.FirebaseRemote.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
        Quorel.FirebaseService.FirebaseMessaging.Reset();
        QuorelSDK.Runtime.Analytics.TrackingManager.Reset();
        API.Reset();
        MoregameManager.Reset();
        Quorel.MobileAds.Reset();
        GameData.allDataLoaded = false;
        GameManager.gameModeSelect = Quorel.Analytics.AnalyticID.GameModeName.beat_normal;
    }

    /// <summary>The strip of the emoji quiz's lose popup, once the first question has timed out and the popup is up.</summary>
    private static MoregameScrollController? LosePopupStrip()
    {
        if (SceneManager.GetActiveScene().Name != SceneNames.nameSceneGameGuessEmoji || !CanvasManager.IsInstanceValid())
            return null;
        return CanvasManager.Instance!.FindEnabling(eUIName.GuessEmojiLosePopup)?.GetComponentInChildren<MoregameScrollController>();
    }

    [DisplayFact]
    public void The_strip_on_a_quiz_result_popup_shows_the_served_icons_of_the_apps_that_are_not_installed()
    {
        var shot = Path.Combine(folder, "strip.png");
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, ProgramSettings.FileName), "{\"installedPackages\": [\"studio.installed\"], \"consentAnswer\": \"consent\"}");
        var driver = new StripOnScreen(LosePopupStrip, expectedIcons: 3);

        var (exit, errors) = driver.Run("--window", $"{Width}x{Height}", "--data-dir", data, "--config", Config(),
            "--start-mode", "guess_emoji",
            "--screenshot", shot, "--verbose");

        Assert.False(driver.TimedOut, $"the strip did not fill within {LiveTrace.Deadline.TotalSeconds} s:\n{errors}");
        Assert.True(exit == 0, errors);
        Assert.Equal(["lime", "ocean", "ruby"], driver.Strip!.listSlot.Select(s => s.info!.GameName).Order());
        Assert.Contains("studio.installed", errors);
        var image = PngImage.Read(shot);
        foreach (var (name, r, g, b) in Apps)
        {
            var pixels = Enumerable.Range(0, Width).SelectMany(x => Enumerable.Range(Height / 2, Height / 2).Select(y => image.Pixel(x, y)))
                .Count(p => Math.Abs(p.R - r) < 12 && Math.Abs(p.G - g) < 12 && Math.Abs(p.B - b) < 12);
            if (name == "installed")
                Assert.True(pixels == 0, $"the installed app's icon is drawn ({pixels} pixels)");
            else
                Assert.True(pixels > 1500, $"{name}: only {pixels} pixels of its icon");
        }
    }

    /// <summary>The shipped defaults with the start-up interstitial and the banner off, the strip allowed, and the list of the four apps.</summary>
    private string Config()
    {
        var list = new JsonArray();
        foreach (var (name, r, g, b) in Apps)
        {
            server.Route($"/icons/{name}.png", 200, Icon(r, g, b));
            list.Add(new JsonObject
            {
                ["GameName"] = name,
                ["IconLink"] = $"{server.Address}icons/{name}.png",
                ["GameLink"] = MoregameLinks.StoreLinkPrefix + "studio." + name,
            });
        }
        var path = Path.Combine(folder, "config.json");
        Directory.CreateDirectory(folder);
        return new RemoteConfigFile()
            .Set("ApiInfor", "ShowInterSplash", 0)
            // No banner along the bottom edge, where the strip sits.
            .Set("ApiInfor", "LevelStartShowBanner", 1000)
            .Set("ShowAdConfig", "InterHomeSelectMode", false)
            .Set("GameRemote", "ShowMoregameVictory", true)
            .Add(MoregameManager.GetKey(), new JsonObject { ["Moregames"] = list })
            .WriteTo(path);
    }

    /// <summary>A 128-pixel icon of one colour with a white ring, as an RGBA PNG.</summary>
    private static byte[] Icon(byte r, byte g, byte b)
    {
        const int size = 128;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), new Vector2(64f));
                var ring = d is > 40f and < 48f;
                var i = (y * size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ring ? ((byte)255, (byte)255, (byte)255, (byte)255) : (r, g, b, (byte)255);
            }
        }
        return PngFixture.Write(size, size, 6, 4, rgba);
    }
}
