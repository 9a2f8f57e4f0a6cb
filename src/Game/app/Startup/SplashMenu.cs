using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel.UIManager;

namespace Quorel;

/// <summary>
/// The loading screen: a bar and a percentage that fill in five seconds of real time, whatever the real loading
/// does. The start-up routine waits for <see cref="loadingEffectDone"/> before it lets the home scene in.
/// Give the fields before the object is activated.
/// </summary>
public sealed class SplashMenu : BaseUI
{
    public const string PercentFormat = "LOADING {0}%";

    /// <summary>Percent per second of real time.</summary>
    private const float Speed = 20f;

    /// <summary>Set once the bar has reached 100; stays set for the rest of the run.</summary>
    public static bool loadingEffectDone;

    public Image? loadingFillImage;
    public RectTransform? loadingFillImageRect;
    public Text? percentTxt;
    public Vector2 sizeOfFillImage;

    /// <summary>The bar counts as full within a pixel-sized step of its width.</summary>
    private const float BarFullFraction = 0.99f;

    private float percent;

    /// <summary>Forgets that the bar was filled: a fresh run, for tests and restarts.</summary>
    public static void Reset() => loadingEffectDone = false;

    /// <summary>Moves the fill half-way towards <paramref name="value"/> percent (at most 100) and shows the value.</summary>
    public void UpdatePercent(float value)
    {
        value = MathF.Min(value, 100f);
        if (loadingFillImageRect is { } fill)
        {
            var target = sizeOfFillImage.X * value / 100f;
            var width = fill.SizeDelta.X + (target - fill.SizeDelta.X) / 2f;
            fill.SizeDelta = new Vector2(width, fill.SizeDelta.Y);
        }
        SetPercentTxt(value);
    }

    public void SetPercentTxt(float value)
    {
        if (percentTxt is not null)
            percentTxt.Value = string.Format(CultureInfo.InvariantCulture, PercentFormat, value);
    }

    protected override void Awake()
    {
        loadingFillImageRect ??= loadingFillImage?.RectTransform;
        if (loadingFillImageRect is not { } fill)
            return;
        sizeOfFillImage = fill.SizeDelta;
        fill.SizeDelta = new Vector2(0f, sizeOfFillImage.Y);
    }

    protected override void Start() => StartCoroutine(FakeProgress());

    private IEnumerator FakeProgress()
    {
        percent = 0f;
        UpdatePercent(percent);
        while (true)
        {
            // Done once the bar, which trails the shown value, is full too, so bar and label end together.
            if (percent >= 100f && BarFull())
            {
                loadingEffectDone = true;
                yield break;
            }
            percent = MathF.Min(percent + Speed * Time.UnscaledDeltaTime, 100f);
            UpdatePercent(MathF.Round(percent, MidpointRounding.ToEven));
            yield return null;
        }
    }

    private bool BarFull() => loadingFillImageRect is not { } fill || fill.SizeDelta.X >= sizeOfFillImage.X * BarFullFraction;
}
