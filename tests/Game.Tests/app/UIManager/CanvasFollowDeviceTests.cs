/*
 * Checks how CanvasFollowDevice fits a canvas scaler, and optionally a camera, to the window's
 * shape. Create sets the window size, builds a canvas with a fitted child and returns the two
 * components; a test then steps the host once and reads the result. The camera cases share Table,
 * whose entries rise by aspect.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

public sealed class CanvasFollowDeviceTests : EngineTestBase
{
    private static readonly List<ResolutionInfor> Table =
    [
        new() { Name = "4:3", AspectCam = 1.333f, CamSize = 6f, PerspectiveSize = 50f, Match = 1f },
        new() { Name = "16:9", AspectCam = 1.777f, CamSize = 8f, PerspectiveSize = 60f, Match = 0.5f },
        new() { Name = "20:9", AspectCam = 2.222f, CamSize = 10f, PerspectiveSize = 70f, Match = 0f },
    ];

    private static (CanvasFollowDevice Fit, CanvasScaler Scaler) Create(int width, int height, SceneCamera? cam, List<ResolutionInfor>? table = null)
    {
        Screen.SetSize(width, height);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        var fitted = new GameObject("fitted", canvas.Transform);
        // The object stays inactive until cam and Resolutions are set, so the component does not
        // start on unset fields.
        fitted.SetActive(false);
        var fit = fitted.AddComponent<CanvasFollowDevice>();
        fit.cam = cam;
        fit.Resolutions = table ?? [];
        fitted.SetActive(true);
        return (fit, scaler);
    }

    [Fact]
    public void ATallPortraitScreenGetsThePortraitReferenceAndMatchesWidth()
    {
        var (fit, scaler) = Create(1080, 2400, cam: null);
        Host.Step();

        Assert.True(fit.IsInvert);
        Assert.Equal(0.45f, fit.aspect, 4);
        Assert.Equal(0.5625f, fit.refAspect, 4);
        Assert.Equal(ScaleMode.ScaleWithScreenSize, scaler.UiScaleMode);
        Assert.Equal(new Vector2(1080, 1920), scaler.ReferenceResolution);
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
        Assert.Equal(0f, fit.lastAspect);

        Screen.SetSize(1920, 1080);
        fit.ChangeAll();
        // ChangeAll keeps the aspect of the fit before it, 1080 / 2400 = 0.45; after the first fit
        // there was none, hence 0 above.
        Assert.Equal(0.45f, fit.lastAspect, 4);
        Assert.False(fit.IsInvert);
    }

    /// <summary>
    /// 1080x2400 is looked up as 2400 / 1080 = 2.222. 2000x1000 lies halfway between 1.777 and
    /// 2.222, giving size 9; 1600x1000 is 0.6 of the way from 1.333 to 1.777, giving 50 + 0.6 * 10
    /// = 56. Match and index then come from the lower entry. 1760x1000 is close enough to 1.777 to
    /// take that entry whole; interpolation would give 7.9 and index 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, 8f, 0.5f, 1)]
    [InlineData(1080, 2400, true, 10f, 0f, 2)]
    [InlineData(2000, 1000, true, 9f, 0.5f, 1)]
    [InlineData(1760, 1000, true, 8f, 0.5f, 1)]
    [InlineData(1600, 1000, false, 56f, 1f, 0)]
    public void TheCameraTakesTheMatchingEntryOrInterpolatesBetweenTwo(int width, int height, bool orthographic, float size, float match, int index)
    {
        var camera = new GameObject("camera").AddComponent<SceneCamera>();
        camera.orthographic = orthographic;
        var posts = 0;
        EventDispatcher.RegisterListener(EventID.ChangeCamera, (_, _) => posts++);
        var (fit, scaler) = Create(width, height, camera, Table);
        Host.Step();

        Assert.Equal(size, orthographic ? camera.orthographicSize : camera.fieldOfView, 1);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(index, fit.currentIndexCam);
        Assert.Equal(1, posts);
    }
}
