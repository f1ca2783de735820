using System.Collections;
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Audio;

namespace Tessaro.Pieces.Groups;

public sealed partial class Magnet
{
    public const float SlideSeconds = 0.3f;
    public const float TurnSeconds = 0.2f;
    public const float TurnDelay = 0.1f;
    public const float MeetSeconds = 1.2f;
    private const int MetCount = 2;
    private readonly ReusableWait meetWait = new();

    /// <summary>Only a magnet takes hits, and only while it has a path piece to pull onto and is not sliding.</summary>
    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (!isRoot || group.Count == MetCount || isMoving)
            return false;
        if (!base.CanHitWithContext(hitContext, ignoreLayer))
            return false;
        OnHit();
        return true;
    }

    /// <summary>A match in a straight neighbour cell pulls the magnet; the match itself is not remembered.</summary>
    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (!isRoot || group.Count == MetCount || slot is null || slot.position.FourSideDistanceTo(hitPos) != 1)
            return;
        CanHitWithContext(hitContext, false);
    }

    /// <summary>One pull: the magnet slides onto its nearest path piece, which goes; the cell it left is free.</summary>
    public void OnHit()
    {
        Owner.KillTweens(complete: true);
        if (group.Count <= MetCount)
            return;
        var removed = group[1];
        foreach (var root in roots)
            root.group.Remove(removed);
        removed.slot!.AttachContent(this, false);
        removed.SetAffectByMask(true);
        isMoving = true;
        objMask.SetActive(true);
        if (sfxMove.Length > 0)
            AudioAssistant.PlaySound(sfxMove);
        Owner.TweenLocalPosition(Vector3.Zero, SlideSeconds).SetEase(Ease.OutSine).OnComplete(() => EndSlide(removed));
        if (group.Count > 1)
            TurnTowards(SideTo(group[1]), immediate: false);
    }

    private void EndSlide(Magnet removed)
    {
        removed.Hide(null);
        if (group.Count == MetCount)
        {
            foreach (var piece in group)
                piece.AddRoutine(piece.Collect(ReferenceEquals(piece, this)));
        }
        isMoving = false;
        objMask.SetActive(false);
    }

    /// <summary>
    /// The meeting: both magnets snap together and leave a moment later. Their cells stay locked meanwhile, so the
    /// board is not at rest (and the level not judged) until they have gone and been counted. The lock is the
    /// content's own, so a magnet taken off the board before the wait ends still frees its cell.
    /// </summary>
    public IEnumerator Collect(bool withParticle)
    {
        var cell = slot;
        if (cell is not null)
        {
            cell.gravityLock = true;
            gravityLockSlots.Add(cell);
        }
        if (hasAnimation)
            contentAims[0].Play(CollectClip, null, ItemColor.Unknown);
        if (withParticle && fxExplode is not null && Content.Instance?.Emit(fxExplode) is { } burst)
        {
            burst.Owner.Position = objMask.Position;
            burst.Play(null);
        }
        meetWait.Reset(MeetSeconds);
        while (meetWait.IsWaiting)
            yield return null;
        if (hasAnimation)
            contentAims[0].Play(AnimName.Destroy, null, ItemColor.Unknown);
        if (cell is not null && gravityLockSlots.Remove(cell))
            cell.gravityLock = false;
        Hide(null);
    }

    /// <summary>A magnet faces the piece it pulls onto next.</summary>
    private void TurnTowards(Side side, bool immediate)
    {
        curSide = side;
        if (FacingAngle(side) is not { } angle)
            return;
        if (immediate)
        {
            rootObj.LocalAngle = angle;
            return;
        }
        rootObj.TweenAngle(angle, TurnSeconds).SetEase(Ease.InOutSine).SetDelay(TurnDelay);
    }

    private static float? FacingAngle(Side side) =>
        side switch
        {
            Side.Right => 0f,
            Side.Top => 90f,
            Side.Left => 180f,
            Side.Bottom => 270f,
            _ => null,
        };

    /// <summary>Moves the path, corner and trail pictures under the sliding magnet's mask, or back.</summary>
    public void SetAffectByMask(bool value)
    {
        var shift = value ? MaskLayer : 0;
        SetOrder(pathRenderers, pathOrder + shift);
        SetOrder(cornerRenderers, pathOrder + 1 + shift);
        SetOrder(trailRenderers, pathOrder + 2 + shift);
    }

    private static void SetOrder(List<SceneObject> parts, int order)
    {
        foreach (var part in parts)
        {
            if (part.GetComponent<SpriteRenderer>() is { } renderer)
                renderer.SortingOrder = order;
        }
    }

    /// <summary>All covers over one chain come off together.</summary>
    public void OnCheMapChanged(Slot changed, bool isCheMap)
    {
        if (!isCheMap)
            GroupRules.UncoverAll(ChainSlots(), OnCheMapChanged);
    }

    private void ListenToCovers() => GroupRules.ListenToCovers(ChainSlots(), OnCheMapChanged);

    private List<Slot> ChainSlots() => group.Where(m => m.slot is not null).Select(m => m.slot!).ToList();

    public override void Kill()
    {
        GroupRules.StopListening(ChainSlots(), OnCheMapChanged);
        base.Kill();
    }
}
