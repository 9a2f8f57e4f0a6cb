/*
 * Moves single reward icons, either across the overlay canvas or in the world, and finishes them
 * on arrival. Overlay icons are launched one at a time by the Icons coroutine; each carries a
 * share of the reward, and its landing raises the displayed balance before the icon is recycled.
 * World icons have their own coroutine and change no balance, so their callbacks are the only link
 * to game state. Both kinds stay in the shared flying list from launch until they return to the
 * pool, which is how StopAll finds them.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Quorel.Audio;
using Quorel.ObjectPool;

namespace Quorel;

public sealed partial class AddItemEffectManager
{
    /// <summary>Turning speed of a flying icon, degrees per second.</summary>
    public const float TurnSpeed = 100f;

    /// <summary>World icons from <paramref name="startPosTrans"/> to <paramref name="endPosTrans"/>; <paramref name="callback"/> runs right after the last launch.</summary>
    public void ShowItemsSpriteToPos(ItemResourceType itemType, Transform startPosTrans, Transform endPosTrans, int amount, float startScale = 1f,
        float endScale = 1f, float startAngle = 0f, float endAngle = 0f, float timeBetween = 0.05f, float timeMove = 0.8f, Action? callbackOne = null,
        Action? callback = null)
    {
        // With nothing to launch, neither callbackOne nor callback runs.
        if (amount <= 0)
            return;
        StartCoroutine(Sprites(itemType, startPosTrans, endPosTrans, amount, startScale, endScale, startAngle, endAngle, timeBetween, timeMove, callbackOne, callback));
    }

    private void LaunchUI(ItemResourceType itemType, Vector3 start, Vector3 landing, int value, FlightSettings settings)
    {
        // Without a pool, a canvas or a usable icon, the value lands at once with no flight. The
        // displayed balance still receives its share, and CallbackOne still runs for it.
        if (!PoolingManager.IsInstanceValid() || canvasUI is null
            || PoolingManager.Instance!.GetObject(ePrefabPool.ItemShowUIPrefab, canvasUI) is not ItemShowUIController icon)
        {
            Land(itemType, value, settings, null);
            return;
        }
        flying.Add(icon);
        var unit = EffectUnit;
        // Offsets are in EffectUnit, which is 100 on a 1080-pixel-high screen. A Type1 icon there
        // starts up to 20 pixels off in X and 50 in Y, then heads for a point whose Y is 50 to 100
        // lower.
        var (startMove, scatter, fadeIn) = settings.TypeEffect switch
        {
            TypeEffect.Type1 => (new Vector3(Rng.Range(-0.2f, 0.2f), Rng.Range(-0.5f, 0.5f), 0f), new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, -0.5f), 0f), 0.5f),
            TypeEffect.Type2 => (Vector3.Zero, new Vector3(Rng.Range(-1.5f, 1.5f), Rng.Range(-1.5f, 1.5f), 0f), 0.1f),
            _ => (Vector3.Zero, Vector3.Zero, 0.5f),
        };
        var origin = start + startMove * unit;
        var scatterPoint = origin + scatter * unit;
        var transform = icon.Transform;
        transform.Position = origin with { Z = 0f };
        transform.LocalScale = new Vector3(settings.StartScale);
        transform.LocalEulerAngles = new Vector3(0f, 0f, settings.StartAngle);
        transform.SetAsFirstSibling();
        icon.SetIcon(InfoOf(itemType));
        // Alpha has to drop to zero before the fade starts, or the icon would appear at full
        // opacity first. Type2 fades in 0.1 seconds because its burst lasts only 0.2.
        if (settings.StartFadeIn && icon.displayImage is { } image)
        {
            image.Color = image.Color with { A = 0f };
            image.TweenFade(1f, fadeIn).SetEase(Ease.Linear).SetUpdate(true);
        }
        // Duration follows the angle, not TimeMove: 0 to 180 degrees takes 1.8 seconds. A landing
        // that comes sooner cuts the turn short, because FinishIcon kills the transform's tweens.
        var turn = MathF.Abs(settings.EndAngle - settings.StartAngle) / TurnSpeed;
        transform.TweenLocalRotate(new Vector3(0f, 0f, settings.EndAngle), turn).SetEase(Ease.Linear).SetUpdate(true);
        transform.TweenScale(settings.EndScale, 1f).SetEase(Ease.Linear).SetUpdate(true);
        void Landed() => Land(itemType, value, settings, icon);
        switch (settings.TypeEffect)
        {
            case TypeEffect.Type1:
                Play(eSoundName.CoinMove);
                var path = transform.TweenPath([scatterPoint, landing], settings.TimeMove).SetUpdate(true).OnComplete(Landed);
                if (animationCurveUI is not null)
                    path.SetEase(animationCurveUI);
                break;
            case TypeEffect.Type2:
                Play(eSoundName.CoinMove);
                // The control point sits two units off the middle of the flight, on a side chosen
                // by the sign of scatter.X. From (0, 0) to (0, 400) with unit 100, side is (-1,
                // 0); a negative scatter.X gives (-200, 200), a positive one (200, 200).
                var middle = (scatterPoint + landing) / 2f;
                var way = landing - scatterPoint;
                var normal = new Vector3(-way.Y, way.X, 0f);
                // When scatter point and landing coincide in X and Y the normal is zero, and
                // normalizing it would yield NaN coordinates, so the X axis stands in.
                var side = normal == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(normal);
                var control = middle + side * (2f * unit * (scatter.X < 0f ? 1f : -1f));
                // The curved path is created only once the burst ends, so it begins at the scatter
                // point. Burst, delay and flight add up to 0.4 seconds plus TimeMove, or 1.2 at
                // the default 0.8.
                transform.TweenMove(scatterPoint, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
                    transform.TweenPath([control, landing], settings.TimeMove).SetEase(Ease.InBack).SetDelay(0.2f).SetUpdate(true).OnComplete(Landed));
                break;
            default:
                transform.TweenJump(landing, 3f * unit, 1, settings.TimeMove).SetEase(Ease.InBack).SetUpdate(true).OnComplete(Landed);
                break;
        }
    }

    /// <summary>An icon reached the counter: the display copy goes up by what it carried, then the icon goes back to its pool.</summary>
    private void Land(ItemResourceType itemType, int value, FlightSettings settings, ItemShowUIController? icon)
    {
        // The display copy rises before CallbackOne, so a callback that reads it sees this icon's
        // value included.
        RaiseDisplayCopy(itemType, value);
        settings.CallbackOne?.Invoke();
        if (icon is not null)
            FinishIcon(icon, settings.EffectItemDone);
        PlayLanding(itemType);
    }

    /// <summary>Raises what the type's counters show and tells them.</summary>
    private void RaiseDisplayCopy(ItemResourceType itemType, int value)
    {
        // Other item types have no display copy here, yet the event below is still posted for
        // them.
        if (GameData.Instance is { } data)
        {
            if (itemType == ItemResourceType.Coin)
                data.CoinFake += value;
            else if (itemType == ItemResourceType.Diamond)
                data.DiamondFake += value;
        }
        this.PostEvent(EventID.UpdateData);
    }

    private void FinishIcon(ItemShowUIController icon, bool flourish)
    {
        // Ends any turn or scale still running, which would otherwise compete with the closing pop
        // or go on moving a recycled icon.
        Tweens.Kill(icon.Transform);
        // The closing pop fades the plain image, so an icon showing its animated picture goes
        // straight back to the pool.
        if (!flourish || !icon.ShowsImage || icon.displayImage is not { } image)
        {
            Recycle(icon);
            return;
        }
        icon.Transform.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        image.TweenFade(0f, 0.5f).SetEase(Ease.Linear).SetUpdate(true).OnComplete(() => Recycle(icon));
    }

    private void Recycle(ItemShowUIController icon)
    {
        // An icon left in the list could be disabled by StopAll after the pool had already handed
        // it out again. ResetIcon undoes the scale of 1.2 and the zero alpha left by the pop.
        flying.Remove(icon);
        icon.ResetIcon();
        icon.Disable();
    }

    private IEnumerator Sprites(ItemResourceType itemType, Transform startPosTrans, Transform endPosTrans, int amount, float startScale, float endScale,
        float startAngle, float endAngle, float timeBetween, float timeMove, Action? callbackOne, Action? callback)
    {
        var sprite = SpriteOf(InfoOf(itemType));
        for (var i = 0; i < amount; i++)
        {
            // Both ends are tested again for each icon, since either may be destroyed during a
            // wait. A skipped icon gets no callbackOne, but the pacing and the final callback
            // carry on.
            if (PoolingManager.IsInstanceValid() && EngineObject.Exists(startPosTrans) && EngineObject.Exists(endPosTrans)
                && PoolingManager.Instance!.GetObject(ePrefabPool.ItemShowSpritePrefab) is ItemShowSpriteController icon)
                LaunchSprite(icon, itemType, sprite, startPosTrans.Position, endPosTrans.Position, startScale, endScale, startAngle, endAngle, timeMove, callbackOne);
            // Waits fall only between launches: five icons at 0.05 seconds take 0.2, and callback
            // then runs while icons may still be in flight.
            if (i < amount - 1)
                yield return new WaitForSeconds(timeBetween);
        }
        callback?.Invoke();
    }

    private void LaunchSprite(ItemShowSpriteController icon, ItemResourceType itemType, Engine.Graphics.Sprite? sprite, Vector3 start, Vector3 end,
        float startScale, float endScale, float startAngle, float endAngle, float timeMove, Action? callbackOne)
    {
        flying.Add(icon);
        icon.itemResourceType = itemType;
        if (icon.displayImage is { } renderer)
            renderer.sprite = sprite;
        var transform = icon.Transform;
        transform.Position = start;
        transform.LocalScale = new Vector3(startScale);
        transform.LocalEulerAngles = new Vector3(0f, 0f, startAngle);
        // The scale difference doubles as the duration in seconds, so going from 1 to 1.5 takes
        // half a second.
        transform.TweenScale(endScale, MathF.Abs(endScale - startScale)).SetEase(Ease.Linear);
        transform.TweenLocalRotate(new Vector3(0f, 0f, endAngle), MathF.Abs(endAngle - startAngle) / TurnSpeed).SetEase(Ease.Linear);
        // World units are reference pixels; the flight's offsets are in hundreds of them.
        var bend = start + new Vector3(Rng.Range(2f, 3f), Rng.Range(-0.5f, 0.5f), 0f) * 100f;
        var path = transform.TweenPath([bend with { Z = 0f }, end], timeMove).OnComplete(() =>
        {
            callbackOne?.Invoke();
            // Clears unfinished scaling and turning so that the pop below, to half a unit above
            // endScale, has the transform to itself.
            Tweens.Kill(transform);
            transform.TweenScale(endScale + 0.5f, 0.5f).SetEase(Ease.Linear);
            if (icon.displayImage is { } shown)
                Tweens.To(() => shown.color.A, a => shown.color = shown.color with { A = a }, 0f, 0.5f).SetEase(Ease.Linear).SetTarget(shown)
                    .OnComplete(() =>
                    {
                        flying.Remove(icon);
                        icon.ResetIcon();
                        icon.Disable();
                    });
            PlayLanding(itemType);
        });
        if (animationCurveSprite is not null)
            path.SetEase(animationCurveSprite);
    }
}
