namespace Engine.Core;

/// <summary>Which way up the screen is; <see cref="AutoRotation"/> is the device choosing, before any orientation is seen.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
    AutoRotation,
}
