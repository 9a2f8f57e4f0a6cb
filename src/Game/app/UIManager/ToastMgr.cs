/*
 * A posted payload becomes a list of strings, shown on an inactive pooled item or, when none is
 * free, on a newly built one; the item's own animation deactivates it at the end, which frees it.
 */
using Engine.Core;

namespace Quorel.UIManager;

/// <summary>Shows a toast for every <see cref="EventID.ShowToast"/> post, reusing toast items that have finished.</summary>
public sealed class ToastMgr : SingletonMonoBehaviour<ToastMgr>
{
    public Transform? posSpawnToast;

    /// <summary>Builds a new toast item under the given parent.</summary>
    public Func<Transform, ToastDisplayItemController>? toastDisplayItemPrefab;

    public readonly List<ToastDisplayItemController> listToastDisplayItem = [];

    protected override void OnEnable() => EventDispatcher.RegisterListener(EventID.ShowToast, OnShowToast);

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.ShowToast, OnShowToast);

    public void Show(List<string> mess)
    {
        // Destroyed items stay in the list, so existence is tested before the active flag is read.
        var item = listToastDisplayItem.FirstOrDefault(t => EngineObject.Exists(t) && !t.GameObject.ActiveSelf);
        if (item is null)
        {
            if (toastDisplayItemPrefab is null)
                return;
            item = toastDisplayItemPrefab(posSpawnToast ?? Transform);
            listToastDisplayItem.Add(item);
        }
        // Activation also marks the item as taken, so a toast shown meanwhile gets another.
        item.GameObject.SetActive(true);
        item.ShowToast(mess);
    }

    private void OnShowToast(object? sender, object[]? payload)
    {
        if (payload is null || payload.Length == 0)
            return;
        // Null entries become empty text; of "A", "B" the item displays only "A".
        Show(payload.Select(p => p?.ToString() ?? string.Empty).ToList());
    }
}
