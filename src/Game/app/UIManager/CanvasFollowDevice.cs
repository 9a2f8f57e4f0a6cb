using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>
/// Fits the canvas scaler and the scene camera to the screen's shape: a portrait or landscape reference
/// resolution, the scaler's width-or-height match, and a camera size taken from <see cref="Resolutions"/>
/// (interpolated between the two entries the screen lies between).
/// </summary>
public sealed class CanvasFollowDevice : MonoBehaviour
{
    private static readonly Vector2 PortraitReference = new(1080f, 1920f);
    private static readonly Vector2 LandscapeReference = new(1920f, 1080f);

    private bool changing;

    public RectTransform? mainRect;
    public CanvasScaler? scaler;
    public SceneCamera? cam;

    public float aspect;
    public float refAspect;
    public int currentIndexCam;
    public float AspectCam;

    public bool changeStart = true;
    public bool changeCamSize = true;
    public bool changeCanvasScaler = true;
    public bool IsInvert;

    /// <summary>The screen aspect before the latest fit (0 before the first).</summary>
    public float lastAspect;

    /// <summary>Screen shapes by increasing <see cref="ResolutionInfor.AspectCam"/>.</summary>
    public List<ResolutionInfor> Resolutions = [];

    protected override void Awake()
    {
        mainRect = RectTransform.Of(GameObject);
        mainRect.SizeChanged += OnRectSizeChanged;
    }

    protected override void Start()
    {
        if (changeStart)
            ChangeAll();
    }

    protected override void OnDestroy()
    {
        if (mainRect is not null)
            mainRect.SizeChanged -= OnRectSizeChanged;
    }

    public void ChangeAll()
    {
        // Resizing the scaler resizes this rectangle; that change must not start another fit.
        if (changing)
            return;
        changing = true;
        try
        {
            scaler ??= GetComponentInParent<CanvasScaler>();
            cam ??= SceneCamera.Main;
            lastAspect = aspect;
            aspect = (float)Screen.Width / Screen.Height;
            IsInvert = aspect < 1f;
            var reference = IsInvert ? PortraitReference : LandscapeReference;
            if (scaler is not null)
            {
                scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
                scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
                scaler.ReferenceResolution = reference;
            }
            refAspect = reference.X / reference.Y;
            ChangeScaler();
            FixCamSizeFollowScreen();
        }
        finally
        {
            changing = false;
        }
    }

    /// <summary>Matches the width on screens narrower than the reference, the height otherwise.</summary>
    public void ChangeScaler()
    {
        // A 1080 by 2400 screen has aspect 0.45, below the portrait reference's 0.5625, so the
        // width is matched.
        if (scaler is not null)
            scaler.MatchWidthOrHeight = aspect < refAspect ? 0f : 1f;
    }

    /// <summary>
    /// Needs IsInvert from the current fit. A shape outside the table by more than 0.05 applies no
    /// entry, so the camera keeps its size and the scaler its default match; the event is still
    /// posted.
    /// </summary>
    public void FixCamSizeFollowScreen()
    {
        if (!Enabled || cam is null)
            return;
        // Portrait shapes are inverted, so one table serves both orientations: 0.5 is looked up as
        // 2.
        AspectCam = IsInvert ? 1f / cam.Aspect : cam.Aspect;
        for (var i = 0; i < Resolutions.Count; i++)
        {
            var entry = Resolutions[i];
            // The last entry is its own neighbour, so the strict test below fails for it and never
            // divides by zero.
            var next = Resolutions[Math.Min(i + 1, Resolutions.Count - 1)];
            if (MathF.Abs(AspectCam - entry.AspectCam) <= 0.05f)
            {
                Apply(i, cam.orthographic ? entry.CamSize : entry.PerspectiveSize, entry.Match);
                break;
            }
            if (AspectCam > entry.AspectCam && AspectCam < next.AspectCam)
            {
                // Between entries 1.5 and 2.0, an aspect of 1.75 gives 0.5, so sizes 5 and 6 yield
                // 5.5.
                var t = (AspectCam - entry.AspectCam) / (next.AspectCam - entry.AspectCam);
                var size = cam.orthographic
                    ? entry.CamSize + t * (next.CamSize - entry.CamSize)
                    : entry.PerspectiveSize + t * (next.PerspectiveSize - entry.PerspectiveSize);
                // The match is the lower entry's, not interpolated. The loop goes on, so at 1.97
                // the 2.0 entry then overrides this result.
                Apply(i, size, entry.Match);
            }
        }
        this.PostEvent(EventID.ChangeCamera);
    }

    private void Apply(int index, float size, float match)
    {
        if (changeCamSize && cam is not null)
        {
            currentIndexCam = index;
            if (cam.orthographic)
                cam.orthographicSize = size;
            else
                cam.fieldOfView = size;
        }
        if (changeCanvasScaler && scaler is not null)
            scaler.MatchWidthOrHeight = match;
    }

    private void OnRectSizeChanged()
    {
        // Without a camera there is no aspect to compare, so every size change refits.
        if (cam is null || MathF.Abs(cam.Aspect - aspect) > 0.01f)
            ChangeAll();
    }
}
