using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The root of an interface drawn over the screen. A root canvas covers the screen: its rectangle is
/// the screen size divided by the scale factor, and it draws its hierarchy in sibling order, children over
/// their parents and later siblings over earlier ones. A nested canvas draws with its parent unless it
/// overrides the sorting, in which case it draws as its own layer by its own sorting order.
/// </summary>
public sealed class Canvas : UIBehaviour, IDrawLayer
{
    public Canvas() => DrawRole = DrawRole.Canvas;

    /// <summary>Overlay canvases draw after every other layer (world views use lower orders).</summary>
    public const int OverlayDrawOrder = 1 << 20;

    private float scaleFactor = 1f;
    private UIDrawContext? drawContext;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders draw over lower ones and take pointer hits first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Lets a nested canvas draw as its own layer by its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit; nested canvases report their root's.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? scaleFactor : RootCanvas.ScaleFactor;
        set
        {
            scaleFactor = MathF.Max(0.01f, value);
            FitScreen();
        }
    }

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
                    return canvas;
            }
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var parent = ParentCanvas; parent is not null; parent = parent.ParentCanvas)
                root = parent;
            return root;
        }
    }

    /// <summary>True when this canvas draws (and takes raycasts) as a layer of its own.</summary>
    public bool IsLayer => OverrideSorting || IsRootCanvas;

    public int DrawOrder => OverlayDrawOrder + (IsLayer ? SortingOrder : RootCanvas.SortingOrder);

    /// <summary>A movement on screen (pixels, y down) in this canvas's units (y up), as a dragged element needs it.</summary>
    public Vector2 ScreenDeltaToCanvas(Vector2 screenDelta) => CanvasSpace.ScreenDeltaToWorld(screenDelta) / ScaleFactor;

    public void Draw(IRenderer renderer)
    {
        if (!IsLayer || !IsActiveAndEnabled)
            return;
        drawContext ??= new UIDrawContext(renderer);
        if (drawContext.Renderer != renderer)
            drawContext = new UIDrawContext(renderer);
        CanvasDrawer.Draw(this, drawContext);
    }

    protected override void OnEnable()
    {
        CanvasRegistry.Add(this);
        DrawLayers.Add(this);
        FitScreen();
    }

    protected override void OnDisable()
    {
        CanvasRegistry.Remove(this);
        DrawLayers.Remove(this);
    }

    /// <summary>Sizes a root canvas's rectangle to the screen at the current scale factor.</summary>
    internal void FitScreen()
    {
        if (IsDestroyed || !IsRootCanvas)
            return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (GetComponent<CanvasScaler>() is { Enabled: true } scaler)
            scaleFactor = MathF.Max(0.01f, scaler.ComputeScaleFactor(screen));
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / scaleFactor;
        rect.AnchoredPosition = screen / 2f;
        var scale = new Vector3(scaleFactor, scaleFactor, scaleFactor);
        if (rect.LocalScale != scale)
            rect.LocalScale = scale;
        if (rect.LocalRotation != Quaternion.Identity)
            rect.LocalRotation = Quaternion.Identity;
    }
}
