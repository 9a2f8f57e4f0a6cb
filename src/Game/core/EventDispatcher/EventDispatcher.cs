using Engine.Core;

namespace Quorel;

/// <summary>
/// The process-wide event bus. Listeners run synchronously on the posting thread, in registration order.
/// Used from the frame loop's thread only: it holds no lock.
/// </summary>
public static class EventDispatcher
{
    private static readonly Dictionary<EventID, List<Action<object?, object[]?>?>> _listenersDict = [];

    /// <summary>
    /// Raised at the start of every <see cref="PostEvent"/>, listened to or not, before any listener runs.
    /// Observation only (the trace writer); game code listens through <see cref="RegisterListener"/>.
    /// </summary>
    public static event Action<EventID, object?, object?[]?>? Posted;

    /// <summary>Appends the callback; the same callback registered twice runs twice per post.</summary>
    public static void RegisterListener(EventID eventID, Action<object?, object[]?>? callback)
    {
        if (_listenersDict.TryGetValue(eventID, out var list))
            list.Add(callback);
        else
            _listenersDict.Add(eventID, [callback]);
    }

    /// <summary>
    /// Calls the listeners registered when the post begins. A listener that throws is logged and dropped for good;
    /// one removed by an earlier listener of the same post is not called; one added during the post waits for the next.
    /// </summary>
    public static void PostEvent(EventID eventID, object? sender, object[]? param = null)
    {
        Posted?.Invoke(eventID, sender, param);
        if (!_listenersDict.TryGetValue(eventID, out var list) || list.Count < 1)
            return;
        var callbacks = list.ToArray();
        foreach (var callback in callbacks)
        {
            if (!IsRegistered(eventID, callback))
                continue;
            try
            {
                // An absent callback fails here like any other and is dropped the same way.
                callback!(sender, param);
            }
            catch (Exception e)
            {
                Log.Error(string.Format("Error when PostEvent : {0}, message : {1}", eventID, e.Message));
                RemoveFirst(eventID, callback);
            }
        }
    }

    /// <summary>Removes the first callback equal to this one (same owner and method).</summary>
    public static void RemoveListener(EventID eventID, Action<object?, object[]?>? callback)
    {
        if (!_listenersDict.ContainsKey(eventID))
        {
            LogNoListener(eventID);
            return;
        }
        RemoveFirst(eventID, callback);
    }

    /// <summary>Removes every listener of the event.</summary>
    public static void RemoveListener(EventID eventID)
    {
        if (!_listenersDict.Remove(eventID))
            LogNoListener(eventID);
    }

    /// <summary>Drops absent callbacks and those whose owner object has been destroyed.</summary>
    public static void RemoveRedundancies()
    {
        foreach (var eventID in _listenersDict.Keys.ToArray())
        {
            var list = _listenersDict[eventID];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var callback = list[i];
                if (callback is null || callback.Target is EngineObject { IsDestroyed: true })
                    list.RemoveAt(i);
            }
            if (list.Count == 0)
                _listenersDict.Remove(eventID);
        }
    }

    public static void ClearAllListener() => _listenersDict.Clear();

    private static bool IsRegistered(EventID eventID, Action<object?, object[]?>? callback) =>
        _listenersDict.TryGetValue(eventID, out var list) && list.Contains(callback);

    private static void RemoveFirst(EventID eventID, Action<object?, object[]?>? callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list) || !list.Remove(callback))
            return;
        if (list.Count == 0)
            _listenersDict.Remove(eventID);
    }

    private static void LogNoListener(EventID eventID) =>
        Log.Warning(string.Format("RemoveListener, event : {0}, no listener found", eventID));
}
