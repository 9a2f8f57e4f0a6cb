using Platform.Backend;
using Quorel.FirebaseService;

namespace Game.Tests.RemoteConfig;

/// <summary>Hands out a fixed token and notes whether the records had been read when it was asked.</summary>
internal sealed class FakeMessagingService(string token) : IMessagingService
{
    public List<bool> TokenRequestsAfterRead { get; } = [];

    public event Action<string>? TokenReceived;

    public event Action<RemoteMessage>? MessageReceived;

    public Task<string> GetTokenAsync()
    {
        TokenRequestsAfterRead.Add(FirebaseRemote.IsFirebaseGetDataCompleted);
        return Task.FromResult(token);
    }

    public Task<bool> RequestPermissionAsync() => Task.FromResult(true);

    public void Push(RemoteMessage message)
    {
        TokenReceived?.Invoke(token);
        MessageReceived?.Invoke(message);
    }
}
