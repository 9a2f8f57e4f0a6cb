/*
 * Names layouts as compile-time strings, which lets the banner and full-screen settings use
 * BannerFull and FullScreenAuto as their default templates.
 */
namespace Quorel;

/// <summary>The native view library's layouts.</summary>
public static class NativeTemplateId
{
    public const string BannerCompact = "compact";
    public const string BannerFull = "full";
    public const string FullScreenAuto = "auto";
    public const string FullScreenPortrait = "portrait";
    public const string FullScreenLandscape1 = "landscape_1";
    public const string FullScreenLandscape2 = "landscape_2";
    public const string FullScreenLandscape3 = "landscape_3";
}
