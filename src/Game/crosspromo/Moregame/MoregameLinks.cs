using Engine.Core;

namespace Quorel.Moregame;

/// <summary>
/// Store links of promoted apps, and the one way they are opened: only an absolute web address or a store
/// address made of plain address characters goes to the platform's opener; anything else is logged and ignored.
/// </summary>
public static class MoregameLinks
{
    /// <summary>The store's app-details page; a package id follows it.</summary>
    public const string StoreLinkPrefix = "https://play.google.com/store/apps/details?id=";

    /// <summary>The store app's own deep link to an app page; a package id follows it.</summary>
    public const string StoreDeepLinkPrefix = "market://details?id=";

    private const string StoreScheme = "market";

    // Address characters (RFC 3986) less the few a shell would act on: no space, quote, dollar, semicolon, angle
    // bracket, backslash, backtick, brace, caret or pipe.
    private const string AddressCharacters = "-._~:/?#[]@!&()*+,=%";

    /// <summary>The package id of a store link: on iOS the link itself, elsewhere the link without the app-details prefix.</summary>
    public static string GetPackage(string link) =>
        API.IsIOS() ? link : link.Replace(StoreLinkPrefix, string.Empty, StringComparison.Ordinal);

    /// <summary>The store's app-details address of a package id.</summary>
    public static string StorePage(string packageId) => StoreLinkPrefix + Uri.EscapeDataString(packageId);

    /// <summary>The store's deep link to a package id; the web page on a platform without the store app.</summary>
    public static string StoreDeepLink(string packageId) =>
        Application.Platform == RuntimePlatform.Android ? StoreDeepLinkPrefix + Uri.EscapeDataString(packageId) : StorePage(packageId);

    /// <summary>Where a promoted app's link leads: on Android its store page by package id, elsewhere the link itself.</summary>
    public static string StoreLinkOf(MoregameInfor info) => API.IsAndroid() ? StorePage(GetPackage(info.GameLink)) : info.GameLink;

    /// <summary>An absolute http or https address of plain address characters, or on Android a store (market:) one.</summary>
    public static bool IsOpenable(string? link)
    {
        if (string.IsNullOrEmpty(link) || !link.All(c => char.IsAsciiLetterOrDigit(c) || AddressCharacters.Contains(c)))
            return false;
        return Uri.TryCreate(link, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps
                || (uri.Scheme == StoreScheme && Application.Platform == RuntimePlatform.Android));
    }

    /// <summary>Opens the link through the platform's opener, or logs and ignores it.</summary>
    public static void Open(string? link)
    {
        if (!IsOpenable(link))
        {
            Log.Warning("More games: link ignored, not a web or store address: " + TextExcerpt.Of(link ?? ""));
            return;
        }
        Application.OpenURL(link!);
    }
}
