/*
 * Reports itself as ready and accepts start-up and pause calls, so a caller that checks
 * InitSuccess first still reaches the throwing sends.
 */
using Quorel.Analytics;

namespace Game.Tests.Analytics;

/// <summary>A game-side target whose sends fail with "boom".</summary>
public sealed class ThrowingAnalytic : IAnalytic
{
    public bool InitSuccess => true;

    public void Init(params object[] args)
    {
    }

    public void TrackEvent(string eventName) => throw new InvalidOperationException("boom");

    public void TrackEvent(string eventName, Dictionary<string, object?> parameters) => throw new InvalidOperationException("boom");

    public void ApplicationOnPause(bool paused)
    {
    }
}
