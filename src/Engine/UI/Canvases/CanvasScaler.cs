using System.Numerics;

namespace Engine.UI;

/// <summary>Chooses the scale factor of the root canvas on its object from the screen size.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    private ScaleMode uiScaleMode = ScaleMode.ConstantPixelSize;
    private float scaleFactor = 1f;
    private Vector2 referenceResolution = new(800f, 600f);
    private ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    private float matchWidthOrHeight;

    public ScaleMode UiScaleMode
    {
        get => uiScaleMode;
        set => Set(ref uiScaleMode, value);
    }

    /// <summary>The fixed scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => Set(ref scaleFactor, MathF.Max(0.01f, value));
    }

    /// <summary>The screen size the interface was designed for, in <see cref="ScaleMode.ScaleWithScreenSize"/>.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => Set(ref referenceResolution, Vector2.Max(value, new Vector2(1e-5f)));
    }

    public ScreenMatchMode ScreenMatchMode
    {
        get => screenMatchMode;
        set => Set(ref screenMatchMode, value);
    }

    /// <summary>0 scales with the width, 1 with the height, values between blend the two logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => Set(ref matchWidthOrHeight, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The scale factor for a screen of that size in pixels.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize)
            return scaleFactor;
        var ratio = screenSize / referenceResolution;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => MathF.Max(ratio.X, ratio.Y),
            // Blending the logarithms treats doubling and halving alike: half width, double height gives 1 at 0.5.
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), matchWidthOrHeight)),
        };
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && !IsDestroyed)
            canvas.FitScreen();
    }
}
