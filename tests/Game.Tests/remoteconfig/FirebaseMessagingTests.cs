/*
 * Runs the messaging listener component against the desktop messaging service in a temporary
 * folder. The listener must stay silent until the readiness check is answered, then keep the token
 * and pass tokens and messages on to its static events until its object is destroyed.
 */
using Engine.Core;
using Platform.Backend;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Game.Tests.RemoteConfig;

public sealed class FirebaseMessagingTests : RemoteConfigTestBase
{
    private readonly string folder = Directory.CreateTempSubdirectory("firebase-messaging-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task AfterTheGate_TheTokenIsKeptAndBothNotificationsArePassedOn()
    {
        var readiness = new ManualReadiness();
        var messaging = new DesktopMessagingService(folder);
        PlatformServices.Readiness = readiness;
        PlatformServices.Messaging = messaging;
        var tokens = new List<string>();
        var messages = new List<RemoteMessage>();
        FirebaseMessaging.EventOnTokenReceived += tokens.Add;
        FirebaseMessaging.EventOnMessageReceived += messages.Add;
        var listener = new GameObject(nameof(FirebaseMessaging)).AddComponent<FirebaseMessaging>();
        Host.Step(3);
        Assert.Empty(tokens);

        readiness.AnswerFromAnotherThread(DependencyStatus.Available);
        StepUntil(() => tokens.Count == 1);
        var message = new RemoteMessage("m-1", new Dictionary<string, string> { ["kind"] = "daily" });
        // Delivered from a pool thread, and the test steps no frame before comparing, so the
        // message must be passed on without waiting for one.
        await Task.Run(() => messaging.DeliverMessage(message));

        Assert.Equal(await messaging.GetTokenAsync(), FirebaseMessaging.FirebaseMessagingToken);
        Assert.Equal([FirebaseMessaging.FirebaseMessagingToken], tokens);
        Assert.Equal([message], messages);

        // Destroying the listener must end its subscription: the second delivery leaves the count
        // at one.
        EngineObject.DestroyImmediate(listener.GameObject);
        messaging.DeliverMessage(message);
        Assert.Single(messages);
    }
}
