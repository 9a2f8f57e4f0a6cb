namespace Quorel.Audio;

/// <summary>The background tracks.</summary>
public enum eMusicName
{
    None = 0,
    BGM = 1,
}
