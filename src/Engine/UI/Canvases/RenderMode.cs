namespace Engine.UI;

/// <summary>Where a canvas draws; overlay canvases draw over everything else on the screen.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
}
