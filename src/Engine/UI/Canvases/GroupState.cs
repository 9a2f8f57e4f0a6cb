using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.UI;

/// <summary>The combined effect of the canvas groups on a path down the hierarchy.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static GroupState None => new(1f, true, true);

    public GroupState With(CanvasGroup group) => group.IgnoreParentGroups
        ? new GroupState(group.Alpha, group.Interactable, group.BlocksRaycasts)
        : new GroupState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    /// <summary>Applies the enabled groups on one object.</summary>
    public GroupState WithGroupsOn(GameObject gameObject)
    {
        var state = this;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].DrawRole == DrawRole.CanvasGroup && Unsafe.As<CanvasGroup>(components[i]) is { Enabled: true } group)
                state = state.With(group);
        }
        return state;
    }

    /// <summary>The state that the groups on the object and all its ancestors give it.</summary>
    public static GroupState At(Transform transform) =>
        (transform.Parent is null ? None : At(transform.Parent)).WithGroupsOn(transform.GameObject);

    /// <summary>Whether the canvas groups on the object and above allow interaction, without building the whole state.</summary>
    public static bool InteractableAt(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var stop = false;
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group)
                    continue;
                if (!group.Interactable)
                    return false;
                stop |= group.IgnoreParentGroups;
            }
            if (stop)
                return true;
        }
        return true;
    }
}
