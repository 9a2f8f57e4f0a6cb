/*
 * Gives components instance-style access to the static bus, which keeps all the state; the
 * component passed to a registration or removal is not recorded, so no listener is tied to its
 * lifetime.
 */
using Engine.Core;

namespace Quorel;

/// <summary>The bus called from a component: registration forwards unchanged, posts carry the component as sender.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component listener, EventID eventID, Action<object?, object[]?>? callback) =>
        EventDispatcher.RegisterListener(eventID, callback);

    public static void RemoveListener(this Component listener, EventID eventID, Action<object?, object[]?>? callback) =>
        EventDispatcher.RemoveListener(eventID, callback);

    /// <summary>
    /// Clears the event for every owner, not just the calling component.
    /// </summary>
    public static void RemoveListener(this Component listener, EventID eventID) =>
        EventDispatcher.RemoveListener(eventID);

    public static void PostEvent(this Component sender, EventID eventID, object[]? param) =>
        EventDispatcher.PostEvent(eventID, sender, param);

    /// <summary>
    /// Listeners receive a null param here, so they must check it before indexing.
    /// </summary>
    public static void PostEvent(this Component sender, EventID eventID) =>
        EventDispatcher.PostEvent(eventID, sender);
}
