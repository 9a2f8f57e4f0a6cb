using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel.Audio;

namespace JinglooBeat;

/// <summary>
/// The draggable picture of a palette icon: lifted above the palette while it follows the pointer, home again at
/// the release, and dropped on the empty slot under the pointer if there is one. Once lifted it always goes home: at
/// the end of the drag, or as soon as no press is in progress if the drag ended without one.
/// </summary>
public sealed class DragBeatItemController : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Canvas? mainCanvas;
    public SelectBeatItemUIController? selectBeatItemUIController;
    public RectTransform? rectrans;
    public Image? bgImage;

    private Vector3 homeScale = Vector3.One;
    private bool lifted;

    private bool Ignored => selectBeatItemUIController is not { } item || item.IsSelected || rectrans is null;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Ignored)
            return;
        if (bgImage is not null)
            bgImage.Maskable = false;
        // The picture lifts out at the size it shows, which the icon's press shrink is part of; home again it takes
        // its own size back, or every trip would shrink it further.
        homeScale = rectrans!.LocalScale;
        var root = GameBeatMenu.Instance?.Transform ?? mainCanvas?.Transform;
        if (root is not null)
        {
            rectrans!.SetParent(root, true);
            rectrans.SetAsLastSibling();
        }
        lifted = true;
        selectBeatItemUIController!.IsDraging = true;
        if (selectBeatItemUIController.CharacterResourceInfo is { } info)
            AudioManager.Instance?.Prepare(CharacterBeatUIController.StageSoundOf(info));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!lifted)
            return;
        var delta = mainCanvas is not null ? mainCanvas.ScreenDeltaToCanvas(eventData.Delta) : CanvasSpace.ScreenDeltaToWorld(eventData.Delta);
        rectrans!.AnchoredPosition += delta;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!lifted)
            return;
        GoHome();
        var item = selectBeatItemUIController!;
        if (!item.IsSelected && DropTarget(eventData.Position) is { HaveBeat: false } slot)
        {
            if (!item.ItemUnlocked && item.ItemRewardAd)
                item.UnlockWithAd(() => slot.CheckSelectBeat(item));
            else
                slot.CheckSelectBeat(item);
        }
        else if (item.CharacterResourceInfo is { } info)
        {
            AudioManager.Instance?.Release(CharacterBeatUIController.StageSoundOf(info));
        }
    }

    protected override void Update()
    {
        if (!lifted || EventSystem.CurrentPointer is not null)
            return;
        GoHome();
        if (selectBeatItemUIController?.CharacterResourceInfo is { } info)
            AudioManager.Instance?.Release(CharacterBeatUIController.StageSoundOf(info));
    }

    private void GoHome()
    {
        lifted = false;
        var item = selectBeatItemUIController!;
        rectrans!.SetParent(item.Transform, false);
        rectrans.AnchoredPosition = Vector2.Zero;
        rectrans.LocalScale = homeScale;
        if (bgImage is not null)
            bgImage.Maskable = true;
        item.IsDraging = false;
    }

    protected override void Start()
    {
        mainCanvas ??= GetComponentInParent<Canvas>();
        selectBeatItemUIController ??= GetComponentInParent<SelectBeatItemUIController>();
        rectrans ??= RectTransform.Of(GameObject);
        bgImage ??= GetComponent<Image>();
    }

    /// <summary>
    /// The slot under the pointer: the topmost hit that is not the dragged picture, taken with the objects above it,
    /// so a drop on the figure standing in a slot counts as a drop on that slot.
    /// </summary>
    private CharacterBeatUIController? DropTarget(Vector2 screenPoint)
    {
        foreach (var hit in EventSystem.RaycastAll(screenPoint))
        {
            if (hit.GameObject == rectrans!.GameObject)
                continue;
            return hit.GameObject.GetComponentInParent<CharacterBeatUIController>();
        }
        return null;
    }
}
