using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;

namespace Engine.Core;

/// <summary>Facts about the running program and its machine, and the few requests it makes of the operating system.</summary>
public static class Application
{
    private static string? version;
    private static string? productName;

    /// <summary>The program's version: the entry assembly's informational version unless the host sets one.</summary>
    public static string Version
    {
        get => version ??= EntryVersion();
        set => version = value;
    }

    /// <summary>The product's display name, set by the host; it also names the data folder.</summary>
    public static string ProductName
    {
        get => productName ??= EntryProductName();
        set => productName = value;
    }

    /// <summary>Detected from the operating system; a host or test may pose as another platform.</summary>
    public static RuntimePlatform Platform { get; set; } = DetectPlatform();

    /// <summary>True on the development host; a release host clears it.</summary>
    public static bool IsEditor { get; set; } = true;

    /// <summary>Replaces the network-interface check (tests, hosts that know better).</summary>
    public static Func<NetworkReachability>? ReachabilityProvider { get; set; }

    public static NetworkReachability InternetReachability => (ReachabilityProvider ?? CheckInterfaces)();

    /// <summary>Starts the process that opens an address; tests replace it so nothing is launched.</summary>
    public static Action<ProcessStartInfo> ProcessLauncher { get; set; } = LaunchProcess;

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Raised with true when the program's window gains the input focus and false when it loses it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Called by the host when the window's focus changes.</summary>
    public static void NotifyFocusChanged(bool focused) => FocusChanged?.Invoke(focused);

    /// <summary>
    /// True while the program is in the background: its window minimised or hidden (focus elsewhere is not that).
    /// Game time stands still and no sound plays meanwhile.
    /// </summary>
    public static bool IsInBackground { get; private set; }

    /// <summary>Raised with true when the program goes to the background and false when it comes back.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Called by the host when its window is minimised or hidden (true) and restored (false).</summary>
    public static void NotifyPauseChanged(bool paused)
    {
        if (paused == IsInBackground)
            return;
        IsInBackground = paused;
        Audio.AudioListener.Pause = paused;
        PauseChanged?.Invoke(paused);
    }

    /// <summary>
    /// Opens an absolute http or https address in the user's browser. The address goes to the opener as one
    /// argument, never through a shell, so it cannot smuggle in options or commands.
    /// </summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("OpenURL refused an address that is not http or https: " + url);
            return;
        }
        var start = new ProcessStartInfo(UrlOpener()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            ProcessLauncher(start);
        }
        catch (Exception e)
        {
            Log.Error("OpenURL failed for " + TextExcerpt.Of(uri.AbsoluteUri) + ": " + TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength));
        }
    }

    internal static void Reset()
    {
        version = null;
        productName = null;
        Platform = DetectPlatform();
        IsEditor = true;
        ReachabilityProvider = null;
        ProcessLauncher = LaunchProcess;
        QuitRequested = false;
        FocusChanged = null;
        IsInBackground = false;
        PauseChanged = null;
    }

    private static string UrlOpener() => Platform switch
    {
        RuntimePlatform.WindowsPlayer => "explorer",
        RuntimePlatform.OSXPlayer => "open",
        _ => "xdg-open",
    };

    private static void LaunchProcess(ProcessStartInfo start) => Process.Start(start)?.Dispose();

    private static NetworkReachability CheckInterfaces()
    {
        try
        {
            var up = NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .ToList();
            if (up.Any(n => n.NetworkInterfaceType is not (NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)))
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            return up.Count > 0 ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    private static RuntimePlatform DetectPlatform()
    {
        if (OperatingSystem.IsWindows())
            return RuntimePlatform.WindowsPlayer;
        if (OperatingSystem.IsMacOS())
            return RuntimePlatform.OSXPlayer;
        if (OperatingSystem.IsAndroid())
            return RuntimePlatform.Android;
        if (OperatingSystem.IsIOS())
            return RuntimePlatform.IPhonePlayer;
        return RuntimePlatform.LinuxPlayer;
    }

    private static string EntryVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        var informational = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
            return entry?.GetName().Version?.ToString() ?? "1.0";
        // The build appends "+<commit>" as metadata; the version proper is what comes before it.
        var plus = informational.IndexOf('+');
        return plus > 0 ? informational[..plus] : informational;
    }

    private static string EntryProductName()
    {
        var entry = Assembly.GetEntryAssembly();
        return entry?.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? entry?.GetName().Name ?? "Application";
    }
}
