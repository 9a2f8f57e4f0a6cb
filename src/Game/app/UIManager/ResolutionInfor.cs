namespace Quorel.UIManager;

/// <summary>How to fit the camera and canvas to one screen shape (aspect as long side over short side).</summary>
public sealed class ResolutionInfor
{
    public string Name = string.Empty;
    public float AspectCam;
    public float CamSize;
    public float PerspectiveSize;
    public float Match;
}
