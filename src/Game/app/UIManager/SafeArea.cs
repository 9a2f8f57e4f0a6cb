/*
 * Polls the screen every frame and rewrites the panel's anchors only when something changed. Awake
 * takes the object's own RectTransform and applies the area once; Update repeats the check through
 * Refresh, which compares area, size and orientation with the Last fields before handing over to
 * ApplySafeArea.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>
/// Keeps a screen's content rectangle inside the part of the screen that notches and rounded corners leave
/// free, following changes of the safe area and the screen size.
/// </summary>
public sealed class SafeArea : MonoBehaviour
{
    public RectTransform? Panel;
    public RectF LastSafeArea;
    public Vector2 LastScreenSize;
    public ScreenOrientation LastOrientation = ScreenOrientation.AutoRotation;
    /// <summary>
    /// Switching either Conform flag at run time shows only at the next screen change, since
    /// Refresh compares screen values alone.
    /// </summary>
    public bool ConformX = true;
    public bool ConformY = true;
    public bool Logging;

    protected override void Awake()
    {
        Panel = Transform as RectTransform;
        if (Panel is null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Name);
            Destroy(GameObject);
            return;
        }
        Refresh();
    }

    protected override void Update()
    {
        if (Panel is not null)
            Refresh();
    }

    private void Refresh()
    {
        var area = Screen.SafeArea;
        var screenSize = new Vector2(Screen.Width, Screen.Height);
        if (area == LastSafeArea && screenSize == LastScreenSize && Screen.Orientation == LastOrientation)
            return;
        LastScreenSize = screenSize;
        LastOrientation = Screen.Orientation;
        ApplySafeArea(area);
    }

    /// <summary>The area is in screen pixels with y down; anchors are y up.</summary>
    private void ApplySafeArea(RectF area)
    {
        // Stored before the overrides below, because Refresh compares it with the raw area; a
        // widened one would never match and would reapply every frame.
        LastSafeArea = area;
        float width = Screen.Width, height = Screen.Height;
        if (!ConformX)
            area = area with { X = 0f, Width = width };
        if (!ConformY)
            area = area with { Y = 0f, Height = height };
        if (width >= 1f && height >= 1f)
        {
            // Flips y: with height 2000, Y 100 and YMax 1960, the anchors run from 0.02 to 0.95.
            var min = new Vector2(area.X / width, (height - area.YMax) / height);
            var max = new Vector2(area.XMax / width, (height - area.Y) / height);
            // A negative fraction leaves the previous anchors in place until the screen values
            // change again.
            if (min.X >= 0f && min.Y >= 0f && max.X >= 0f && max.Y >= 0f)
            {
                Panel!.AnchorMin = min;
                Panel.AnchorMax = max;
            }
        }
        if (Logging)
        {
            Log.Info(string.Format("New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
                Name, area.X, area.Y, area.Width, area.Height, width, height));
        }
    }
}
