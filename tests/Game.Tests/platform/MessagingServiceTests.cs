/*
 * Tests DesktopMessagingService, which keeps a token of 64 hex digits in a file in its data folder
 * and raises events for tokens and messages. A second service on the same folder plays the next
 * run of the program, and one on another folder plays another device. Nothing but the file links
 * two such instances, so equal tokens prove that it was stored and read back.
 */
using Engine.Core;
using Platform.Backend;

namespace Game.Tests.platform;

public sealed class MessagingServiceTests : EngineTestBase
{
    private readonly string folder = Directory.CreateTempSubdirectory("messaging-").FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public async Task Token_IsMadeOnceAndKeptInTheDataFolder()
    {
        var token = await new DesktopMessagingService(folder).GetTokenAsync();
        var nextRun = await new DesktopMessagingService(folder).GetTokenAsync();
        var otherFolder = Directory.CreateTempSubdirectory("messaging-other-").FullName;
        var otherDevice = await new DesktopMessagingService(otherFolder).GetTokenAsync();
        Directory.Delete(otherFolder, recursive: true);

        Assert.Matches("^[0-9a-f]{64}$", token);
        Assert.Equal(token, nextRun);
        Assert.NotEqual(token, otherDevice);
        // The file holds the bare token, without a line break or any wrapping.
        Assert.Equal(token, File.ReadAllText(Path.Combine(folder, DesktopMessagingService.TokenFileName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a token")]
    [InlineData("../../etc/passwd")]
    public async Task BadStoredToken_IsReplaced(string stored)
    {
        // Stored text that does not have the form of a token is never returned: a new token is
        // made and written over it, so the file and the answer agree again.
        var path = Path.Combine(folder, DesktopMessagingService.TokenFileName);
        File.WriteAllText(path, stored);

        var token = await new DesktopMessagingService(folder).GetTokenAsync();

        Assert.Matches("^[0-9a-f]{64}$", token);
        Assert.Equal(token, File.ReadAllText(path));
    }

    [Fact]
    public async Task Notifications_ReachTheSubscribers()
    {
        var messaging = new DesktopMessagingService(folder);
        var tokens = new List<string>();
        var messages = new List<RemoteMessage>();
        var message = new RemoteMessage("m1", new Dictionary<string, string> { ["kind"] = "hello" });

        messaging.TokenReceived += tokens.Add;
        messaging.MessageReceived += messages.Add;
        messaging.DeliverMessage(message);

        // GetTokenAsync runs before the lists are compared, so subscribing, delivering and asking
        // may together raise TokenReceived only once.
        Assert.Equal([await messaging.GetTokenAsync()], tokens);
        Assert.Equal([message], messages);
        Assert.True(await messaging.RequestPermissionAsync());
    }

    [Fact]
    public async Task UnwritableFolder_StillGivesATokenForTheRun()
    {
        using var log = new LogCapture();
        var blocked = Path.Combine(folder, "blocked");
        // A file sitting where the folder should be makes storing fail whatever rights the test
        // runs with.
        File.WriteAllText(blocked, "a file where the data folder should be");

        var messaging = new DesktopMessagingService(blocked);

        // With nothing on disk to read back, equal answers mean that the service holds its token
        // in memory for the run.
        Assert.Equal(await messaging.GetTokenAsync(), await messaging.GetTokenAsync());
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.StartsWith("Messaging token could not be kept"));
    }
}
