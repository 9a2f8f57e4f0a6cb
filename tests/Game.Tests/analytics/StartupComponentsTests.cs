/*
 * Puts both start-up components, InitSDK and AdjustInitializer, into one scene and checks that the
 * first to be added wins. The backend is started after them, and frames are stepped until the
 * first has its app instance id. The second then shows up as a logged exception and an id that is
 * still empty.
 */
using Engine.Core;
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

public sealed class StartupComponentsTests : TrackingTestBase
{
    [Fact]
    public void Both_start_up_components_in_one_scene_register_one_attribution_adapter_and_the_second_fails()
    {
        // Both ids are static, so a value left by another test would end the wait below at once.
        InitSDK.firebaseAppInstanceId = string.Empty;
        AdjustInitializer.firebaseAppInstanceId = string.Empty;
        new GameObject("Adjust").AddComponent<AdjustSceneObject>();
        using var log = new LogCapture();

        new GameObject(nameof(InitSDK)).AddComponent<InitSDK>();
        new GameObject(nameof(AdjustInitializer)).AddComponent<AdjustInitializer>();
        StartBackend();
        StepUntil(() => InitSDK.firebaseAppInstanceId.Length > 0);

        Assert.IsType<AdjustAdapter>(Assert.Single(TrackingManager.MmpAdapters));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Exception && l.Text.Contains("Adapter already added", StringComparison.Ordinal));
        Assert.Equal(["token=" + TrackingManager.Settings!.adjustSettings.appTokenAndroid, "environment=production"],
            Assert.Single(CallsTo(RecordingAttribution.Target)).Texts);
        Assert.Equal("instance-1", InitSDK.firebaseAppInstanceId);
        Assert.Equal(string.Empty, AdjustInitializer.firebaseAppInstanceId);
        Assert.Contains("Firebase App Instance Id: instance-1", log.Texts);
    }
}
