/*
 * Takes chips into the curtain and opens it after the last one. Collect lowers targetCount at once
 * and starts a flight; on landing, Control lowers flyedTargetCount and updates the counter, and
 * the arrival that brings it to zero runs the unlock, roll and fade before Open hides the group's
 * pieces. Both counts start equal at setup, and while chips are accepted the gap between them is
 * the chips still on their way. RestoreLooks undoes what the opening did to the parts when a
 * curtain is set up again.
 */
using System.Collections;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Collectors;

public sealed partial class Curtain
{
    public const float UnlockSeconds = 0.4f;
    public const float RollSeconds = 0.5f;
    /// <summary>
    /// Shorter than RollSeconds, so the fade starts about 0.05 s before the drape is fully rolled.
    /// From the last landing to Open at least 0.4 + 0.45 + 0.1 = 0.95 s pass.
    /// </summary>
    public const float RollWait = 0.45f;
    public const float FadeSeconds = 0.1f;
    private const float FlightScaleTo = 0.8f;

    /// <summary>One chip of the curtain's colour: assigned now, counted when its flight lands on the counter.</summary>
    public void Collect(ISlotContent chip, float delay)
    {
        // With a target of 3, three calls bring this to 2, 1 and 0, and the third sets destroying
        // even if flyedTargetCount is still 3. A fourth call gives -1 and is dropped.
        targetCount--;
        if (targetCount < 0)
            return;
        // The last chip is assigned: from now on the curtain takes no hits, and those pass to what is under it.
        if (targetCount == 0)
            destroying = true;
        Foundation.SafeInvokeUtil.SafeInvoke(Project.OnTargetLayerChanged, itemID, destroyLayerReward);
        AddRoutine(FlyIn(chip.Owner.Position, IconOf(chip), delay));
    }

    private static Sprite? IconOf(ISlotContent chip) => chip.Owner.GetComponentInChildren<SpriteRenderer>()?.Sprite;

    private IEnumerator FlyIn(System.Numerics.Vector3 from, Sprite? icon, float delay)
    {
        var wait = new ReusableWait();
        if (delay > 0)
        {
            wait.Reset(delay);
            while (wait.IsWaiting)
                yield return null;
        }
        var landed = false;
        // If no flight is launched, nothing will report a landing, so the chip counts as landed at
        // once and the counter can still reach zero.
        if (!Fly(from, icon, () => landed = true))
            landed = true;
        while (!landed)
            yield return null;
        if (!Owner.ActiveInHierarchy)
            yield break;
        var control = Control();
        while (control.MoveNext())
            yield return control.Current;
    }

    private bool Fly(System.Numerics.Vector3 from, Sprite? icon, Action landed) =>
        PieceFlights.Launch(
            collectionEffect,
            from,
            icon,
            (1f, FlightScaleTo),
            Ease.OutSine,
            effect =>
            {
                effect.Repaint(color);
                effect.SetTarget(counter.Owner);
            },
            landed
        );

    /// <summary>One arrival: the counter ticks down; the last one opens the curtain.</summary>
    private IEnumerator Control()
    {
        if (hasAnimation)
            contentAims[0].Play(CollectClip, null, ItemColor.Unknown);
        flyedTargetCount--;
        counter.SetCounter(flyedTargetCount, true);
        // Flights may land in any order: the count alone decides which arrival opens the curtain.
        if (flyedTargetCount != 0)
            yield break;
        var wait = new ReusableWait();
        Tween
            .To(lockTile, () => SizeOf(lockTile).X, w => SetSize(lockTile, w, BarHeight), 0f, UnlockSeconds)
            .SetEase(Ease.OutSine);
        wait.Reset(UnlockSeconds);
        while (wait.IsWaiting)
            yield return null;
        counter.Owner.SetActive(false);
        if (hasAnimation)
            contentAims[0].Play(DestroyLockClip, null, color);
        var width = SizeOf(bg).X;
        Tween.To(bg, () => SizeOf(bg).Y, h => SetSize(bg, width, h), BarHeight, RollSeconds).SetEase(Ease.OutQuad);
        wait.Reset(RollWait);
        while (wait.IsWaiting)
            yield return null;
        if (hasAnimation)
            contentAims[0].Play(AnimName.Destroy, null, color);
        foreach (var part in new[] { mid, bg, lockRight, lockLeft })
            Fade(part, 0f, FadeSeconds);
        wait.Reset(FadeSeconds);
        while (wait.IsWaiting)
            yield return null;
        Open();
    }

    private void Open()
    {
        ColorCollectManager.Instance?.UnRegister(this);
        // The loop walks a copy, so it holds even if hiding a piece changes the group.
        foreach (var piece in group.ToList())
        {
            if (piece.slot is { } cell)
                cell.isBehindCurtain = false;
            piece.Hide(null);
        }
    }

    private static void Fade(SceneObject part, float alpha, float seconds)
    {
        var renderers = part.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToList();
        // This captured value is both the tween's start and its running state, so the renderers
        // all take the alpha that begins at the first one's, or at 1 when there are none.
        var from = renderers.Count > 0 ? renderers[0].Color.A : 1f;
        Tween.To(part, () => from, a => SetAlpha(renderers, from = a), alpha, seconds);
    }

    private static void SetAlpha(List<SpriteRenderer> renderers, float alpha)
    {
        foreach (var renderer in renderers)
            renderer.Color = renderer.Color.WithAlpha(alpha);
    }

    /// <summary>A pooled curtain comes back whole: drape down, bar across, nothing faded, counter shown.</summary>
    private void RestoreLooks()
    {
        foreach (var part in new[] { mid, bg, lockRight, lockLeft, lockTile })
        {
            // A fade still running would go on writing alpha after the reset, so the tweens are
            // stopped first.
            part.KillTweens();
            SetAlpha([.. part.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)], 1f);
        }
        // Unlocking shrinks the bar to zero width. One cell is only a starting size: on the root,
        // LayOut later sets the full width.
        SetSize(lockTile, Slot.CellSize, BarHeight);
        counter.Owner.SetActive(isRoot);
    }

    /// <summary>Uncovering one cell of the curtain uncovers all of it.</summary>
    public void OnCheMapChanged(Slot changed, bool isCheMap)
    {
        if (!isCheMap)
            Groups.GroupRules.UncoverAll(groupSlots, OnCheMapChanged);
    }

    /// <summary>A curtain that leaves unopened (its level left) stops collecting and listening.</summary>
    public override void Kill()
    {
        // Only the root registers at setup; on the other pieces groupSlots stays empty.
        if (isRoot)
            ColorCollectManager.Instance?.UnRegister(this);
        Groups.GroupRules.StopListening(groupSlots, OnCheMapChanged);
        base.Kill();
    }
}
