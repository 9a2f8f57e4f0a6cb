using Engine.Core;
using Engine.UI;
using Quorel.FirebaseService;

namespace Quorel.Moregame;

/// <summary>
/// The scrolling strip of promoted apps on result screens: one slot per app whose icon has downloaded, when the
/// remote <see cref="GameRemote.ShowMoregameVictory"/> allows it. Rebuilt each time it starts; with no slot to show
/// the strip hides, frame and all.
/// </summary>
public sealed class MoregameScrollController : MonoBehaviour
{
    public ScrollRect? scrollRect;
    public RectTransform? contentRect;

    /// <summary>Builds one slot under the content.</summary>
    public Func<Transform, MoregameScrollSlotController>? slotPrefab;

    public List<MoregameScrollSlotController> listSlot = [];

    protected override void Start()
    {
        if (FirebaseRemote.Instance?.GetGameRemote().ShowMoregameVictory != true)
        {
            GameObject.SetActive(false);
            return;
        }
        foreach (var slot in listSlot)
        {
            if (EngineObject.Exists(slot))
                Destroy(slot.GameObject);
        }
        listSlot.Clear();
        if (MoregameManager.Instance is not { } manager || contentRect is null || slotPrefab is null)
        {
            GameObject.SetActive(false);
            return;
        }
        foreach (var app in manager.moregameCanUse)
        {
            if (manager.GetTextureWithMoreGameInfor(app) is not { } icon)
                continue;
            var slot = slotPrefab(contentRect);
            slot.Init(app, icon);
            listSlot.Add(slot);
        }
        if (listSlot.Count > 0 && scrollRect is not null)
            scrollRect.horizontalNormalizedPosition = 0f;
        GameObject.SetActive(listSlot.Count > 0);
    }
}
