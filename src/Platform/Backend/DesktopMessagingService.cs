using System.Security.Cryptography;
using Engine.Core;
using Engine.Storage;

namespace Platform.Backend;

/// <summary>
/// Messaging for the desktop: a registration token made once and kept in the data folder. No push server
/// reaches a desktop, so messages arrive only through <see cref="DeliverMessage"/>.
/// </summary>
/// <param name="dataFolder">Where the token is kept; the app's <see cref="DataFolder"/> when null.</param>
public sealed class DesktopMessagingService(string? dataFolder = null) : IMessagingService
{
    public const string TokenFileName = "messaging_token";

    private const int TokenBytes = 32;

    private readonly string folder = dataFolder ?? DataFolder.Path;
    private readonly Lock gate = new();
    private string? token;

    public event Action<string>? TokenReceived
    {
        // The token never changes, so each handler is told it once, when it is added.
        add => value?.Invoke(Token());
        remove { }
    }

    public event Action<RemoteMessage>? MessageReceived;

    public Task<string> GetTokenAsync() => Task.FromResult(Token());

    /// <summary>A desktop needs no permission to be sent messages.</summary>
    public Task<bool> RequestPermissionAsync() => Task.FromResult(true);

    /// <summary>Hands a message to the subscribers, as a push from the server would.</summary>
    public void DeliverMessage(RemoteMessage message) => MessageReceived?.Invoke(message);

    private string TokenPath => Path.Combine(folder, TokenFileName);

    private string Token()
    {
        lock (gate)
        {
            return token ??= LoadToken() ?? CreateToken();
        }
    }

    private string? LoadToken()
    {
        try
        {
            var stored = File.Exists(TokenPath) ? BoundedFile.ReadAllText(TokenPath, 4 * BoundedFile.KiB).Trim() : null;
            return stored is not null && IsToken(stored) ? stored : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Messaging token {TokenPath} is unreadable, a new one is made: {e.Message}");
            return null;
        }
    }

    private string CreateToken()
    {
        var created = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenBytes));
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(TokenPath, System.Text.Encoding.ASCII.GetBytes(created));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Messaging token could not be kept in {TokenPath}, it lasts for this run only: {e.Message}");
        }
        return created;
    }

    private static bool IsToken(string text) =>
        text.Length == TokenBytes * 2 && text.All(char.IsAsciiHexDigitLower);
}
