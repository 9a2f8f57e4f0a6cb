namespace Engine.UI;

/// <summary>A list of handlers a control calls, in the order they were added.</summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes one registration of the handler.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls the handlers registered when the call starts; changes made by a handler apply from the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
            listener();
    }
}
