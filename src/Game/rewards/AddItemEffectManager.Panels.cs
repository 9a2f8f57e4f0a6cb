/*
 * Runs a whole reward effect, from crediting the balance to the closing callback. The public entry
 * points differ only in panel, start, end and flight style, and all funnel into Run, which credits
 * the stored balance if asked and opens a panel if wanted. Run then starts the Icons coroutine,
 * which splits the reward over the icons, hands each to LaunchUI and closes the panel. The stored
 * balance rises up front while the displayed one catches up as icons land. Effects requested with
 * a panel are counted in countShowUI until they end, and StopAll resets that count to zero.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Quorel.ObjectPool;

namespace Quorel;

public sealed partial class AddItemEffectManager
{
    /// <summary>A reward panel at <see cref="posRewardUI"/>; its icons fly to the type's counter.</summary>
    public void ShowItemsUI(ItemResourceType itemType, int valueReward, int amountItem, bool startFadeIn = false, Action? callbackOne = null,
        Action? callback = null, bool effectItemDone = true, float startScale = 1f, float endScale = 1f, float startAngle = 0f,
        float endAngle = 0f, float timeBetween = 0.05f, float timeMove = 0.8f, bool canSetData = true, TypeEffect typeEffect = TypeEffect.Type1) =>
        Run(itemType, valueReward, amountItem, withPanel: true, start: null, end: null,
            new FlightSettings(startFadeIn, callbackOne, callback, effectItemDone, startScale, endScale, startAngle, endAngle, timeBetween, timeMove, canSetData, typeEffect));

    /// <summary>No panel: the icons start at <paramref name="startPosTrans"/> and fly to the type's counter.</summary>
    public void ShowItemsUIWithStartPos(ItemResourceType itemType, Transform startPosTrans, int valueReward, int amountItem, bool startFadeIn = false,
        Action? callbackOne = null, Action? callback = null, bool effectItemDone = true, float startScale = 1f, float endScale = 1f,
        float startAngle = 0f, float endAngle = 0f, float timeBetween = 0.05f, float timeMove = 0.8f, bool canSetData = true,
        TypeEffect typeEffect = TypeEffect.Type1) =>
        Run(itemType, valueReward, amountItem, withPanel: false, startPosTrans, end: null,
            new FlightSettings(startFadeIn, callbackOne, callback, effectItemDone, startScale, endScale, startAngle, endAngle, timeBetween, timeMove, canSetData, typeEffect));

    /// <summary>A reward panel whose icons fly to <paramref name="endPosTrans"/>, always in style <see cref="TypeEffect.Type1"/>.</summary>
    public void ShowItemsUIWithEndPos(ItemResourceType itemType, Transform endPosTrans, int valueReward, int amountItem, bool startFadeIn = false,
        Action? callbackOne = null, Action? callback = null, bool effectItemDone = true, float startScale = 1f, float endScale = 1f,
        float startAngle = 0f, float endAngle = 0f, float timeBetween = 0.05f, float timeMove = 0.8f, bool canSetData = true) =>
        Run(itemType, valueReward, amountItem, withPanel: true, start: null, endPosTrans,
            new FlightSettings(startFadeIn, callbackOne, callback, effectItemDone, startScale, endScale, startAngle, endAngle, timeBetween, timeMove, canSetData, TypeEffect.Type1));

    /// <summary>No panel: icons from <paramref name="startTrans"/> to <paramref name="endTrans"/>.</summary>
    public void ShowItemsUIWithPos(ItemResourceType itemType, Transform startTrans, Transform endTrans, int valueReward, int amountItem,
        bool startFadeIn = false, Action? callbackOne = null, Action? callback = null, bool effectItemDone = true, float startScale = 1f,
        float endScale = 1f, float startAngle = 0f, float endAngle = 0f, float timeBetween = 0.05f, float timeMove = 0.8f, bool canSetData = true,
        TypeEffect typeEffect = TypeEffect.Type1) =>
        Run(itemType, valueReward, amountItem, withPanel: false, startTrans, endTrans,
            new FlightSettings(startFadeIn, callbackOne, callback, effectItemDone, startScale, endScale, startAngle, endAngle, timeBetween, timeMove, canSetData, typeEffect));

    /// <summary>
    /// A reward of zero or less does nothing at all: no count, no credit and no callbacks.
    /// </summary>
    private void Run(ItemResourceType itemType, int valueReward, int amountItem, bool withPanel, Transform? start, Transform? end, FlightSettings settings)
    {
        if (valueReward <= 0)
            return;
        if (withPanel)
            countShowUI++;
        // Credits the stored balance before any icon flies, so the reward does not depend on the
        // animation finishing. With CanSetData false only the displayed balance moves, as icons
        // land.
        if (settings.CanSetData)
            SetData(itemType, valueReward);
        if (!withPanel)
        {
            StartCoroutine(Icons(itemType, valueReward, amountItem, null, counted: false, start, end, settings));
            return;
        }
        var info = InfoOf(itemType);
        var panel = PoolingManager.IsInstanceValid() && posRewardUI is not null
            ? PoolingManager.Instance!.GetObject(ePrefabPool.ItemRewardUIShow, posRewardUI) as ItemShowUIController
            : null;
        // The effect was already counted above, so Icons must still run with counted true to take
        // it off again. With neither panel nor start, its icons leave from Vector3.Zero.
        if (panel is null)
        {
            StartCoroutine(Icons(itemType, valueReward, amountItem, null, counted: true, start, end, settings));
            return;
        }
        // Listed with the icons so that StopAll can return the panel to its pool too.
        flying.Add(panel);
        panel.Transform.LocalPosition = Vector3.Zero;
        panel.Transform.LocalScale = Vector3.Zero;
        panel.Transform.SetAsLastSibling();
        // The panel takes on the item's type but hides its picture, and the text is emptied so
        // that none from an earlier use shows.
        panel.SetIcon(info, shown: false);
        if (panel.valueText is not null)
            panel.valueText.Value = string.Empty;
        // Icons launch only after the panel has grown for 0.2 seconds.
        panel.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(() =>
        {
            Tweens.Kill(panel.Transform);
            StartCoroutine(Icons(itemType, valueReward, amountItem, panel, counted: true, start, end, settings));
        });
    }

    /// <summary><paramref name="counted"/>: the effect was counted in <see cref="countShowUI"/> and is counted off when it ends, with or without its panel.</summary>
    private IEnumerator Icons(ItemResourceType itemType, int valueReward, int amountItem, ItemShowUIController? panel, bool counted, Transform? start,
        Transform? end, FlightSettings settings)
    {
        // Never more icons than units of reward, so each carries at least 1: a reward of 3 with 10
        // icons requested launches 3. A requested count of zero or less leads to the else branch.
        var amount = Math.Min(amountItem, valueReward);
        if (amount > 0)
        {
            // Integer division leaves a remainder that the last icon takes, so the shares add up
            // to the exact reward: 10 over 3 icons gives 3, 3 and 4.
            var valueOfOneItem = valueReward / amount;
            var surplus = valueReward % amount;
            for (var i = 0; i < amount; i++)
            {
                // Start and end are read anew for each launch, so icons follow a moving transform.
                // If one is destroyed midway, later icons fall back to the panel or Vector3.Zero
                // for the start, and to the type's landing point for the end.
                var origin = start is not null && EngineObject.Exists(start) ? start.Position
                    : panel is not null && EngineObject.Exists(panel) ? panel.Transform.Position
                    : Vector3.Zero;
                var to = end is not null && EngineObject.Exists(end) ? end.Position : LandingPoint(itemType);
                var last = i == amount - 1;
                LaunchUI(itemType, origin, to, valueOfOneItem + (last ? surplus : 0), settings);
                yield return new WaitForSecondsRealtime(settings.TimeBetween);
            }
        }
        else
        {
            // No icon carries the value, so the counter takes it at once rather than lagging the stored balance.
            RaiseDisplayCopy(itemType, valueReward);
        }
        // Gives the last icon time to land before closing. At the default TimeMove, Type2 needs
        // 1.2 seconds and Type1 0.8. The wait is fixed, so with a longer TimeMove the callback can
        // come before the last landing.
        yield return new WaitForSecondsRealtime(settings.TypeEffect == TypeEffect.Type2 ? 2f : 1f);
        // Covers effects without a panel and those whose panel was destroyed meanwhile; there is
        // nothing to shrink, so the effect ends here. A destroyed panel must still leave the
        // flying list.
        if (panel is null || !EngineObject.Exists(panel))
        {
            if (panel is not null)
                flying.Remove(panel);
            if (counted)
                countShowUI--;
            settings.Callback?.Invoke();
            yield break;
        }
        // No test of counted is needed here, because Run passes a panel only together with counted
        // true. The count drops before Callback, so a callback reading countShowUI finds this
        // effect already finished.
        panel.Transform.TweenScale(0f, 0.2f).SetEase(Ease.InOutBack).SetUpdate(true).OnComplete(() =>
        {
            flying.Remove(panel);
            panel.Disable();
            countShowUI--;
            settings.Callback?.Invoke();
        });
    }
}
