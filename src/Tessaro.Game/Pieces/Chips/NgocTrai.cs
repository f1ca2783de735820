using System.Collections;
using Tessaro.Engine.Animation;

namespace Tessaro.Pieces.Chips;

/// <summary>
/// The pearl oyster: closed it holds two layers and its first hit only opens it; open, the next hit destroys it, and
/// if none comes it closes again after the following move.
/// </summary>
public sealed class NgocTrai : IChip
{
    public enum State
    {
        CLOSE = 0,
        OPEN = 1,
        DESTROY = 2,
    }

    /// <summary>The shell's animation states: closing, closed, open, opening.</summary>
    public enum AnimState
    {
        dong = 0,
        idle_dong = 1,
        idle_mo = 2,
        mo = 3,
    }

    /// <summary>The animations one state picks from.</summary>
    public sealed class AnimNgocTrai
    {
        public AnimState state;
        public List<string> anims = [];
    }

    public const string CloseClip = "dong";
    public const string OpenClip = "mo";
    private const int ClosedLayers = 2;
    private const int OpenMoves = 2;
    private const float OpenWorth = 1.2f;

    public State _state;
    public int openTime = OpenMoves;

    /// <summary>Plays the shell's animations.</summary>
    public ClipPlayer? skeleton;
    public List<AnimNgocTrai> animNgocTrais = [];

    public State state
    {
        get => _state;
        set
        {
            _state = value;
            if (value == State.OPEN)
            {
                PlayClip(OpenClip);
                openTime = OpenMoves;
                AddAnim(AnimState.idle_mo, true, PlayAnim(AnimState.mo, false));
                ShowLayer(1);
            }
            else if (value == State.CLOSE)
            {
                PlayClip(CloseClip);
                AddAnim(AnimState.idle_dong, true, PlayAnim(AnimState.dong, false));
                ShowLayer(ClosedLayers);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _state = State.CLOSE;
        openTime = OpenMoves;
        PlayAnim(AnimState.idle_dong, true);
    }

    /// <summary>Plays one animation of a state at once; how long it lasts, 0 when the state has none.</summary>
    public float PlayAnim(AnimState animState, bool loop)
    {
        if (skeleton is null || Pick(animState) is not { } clip)
            return 0;
        skeleton.Play(clip.Name);
        return clip.Length;
    }

    /// <summary>Plays one animation of a state after the one that plays now, which lasts <paramref name="delay"/>.</summary>
    public void AddAnim(AnimState animState, bool loop, float delay)
    {
        if (skeleton is null || Pick(animState) is not { } clip)
            return;
        if (delay <= 0)
            skeleton.Play(clip.Name);
        else
            skeleton.PlayQueued(clip.Name);
    }

    /// <summary>Stops whatever the shell plays.</summary>
    public void ClearTracks() => skeleton?.Stop();

    // The clip's own wrap says whether it loops: idle clips loop, opening and closing play once.
    private Clip? Pick(AnimState animState)
    {
        var choices = animNgocTrais.Find(a => a.state == animState)?.anims;
        if (choices is not { Count: > 0 } || skeleton is null)
            return null;
        return skeleton.GetClip(choices[World.Random.Cosmetic.Next(choices.Count)]);
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        SetupLayer(ClosedLayers);
        _state = State.CLOSE;
        AddContentReaction();
    }

    public override void AddContentReaction() => Reaction.AddReaction<NgocTraiReaction>();

    public override bool Hit(HitContext? hitContext, bool forceDestroy)
    {
        if (_state == State.OPEN || forceDestroy)
        {
            var before = _state;
            _state = State.DESTROY;
            if (base.Hit(hitContext, forceDestroy))
            {
                // A hit that leaves a layer (a forced hit on a closed oyster that keeps one) opens it instead.
                if (layer >= 1 && !destroying)
                    state = State.OPEN;
                return true;
            }
            _state = before;
            return false;
        }
        if (_state == State.DESTROY)
            return true;
        if (!CanHitWithContext(hitContext, false))
            return false;
        AddHitContext(hitContext);
        state = State.OPEN;
        return true;
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (IsNearMatchHitSolution(hitPos, hitContext))
            Hit(hitContext, false);
    }

    /// <summary>After a move: an open oyster that was not hit counts down and closes.</summary>
    public void React()
    {
        if (slot is null || slot.isProtectModifier || _state != State.OPEN)
            return;
        openTime--;
        if (openTime <= 0)
            state = State.CLOSE;
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        var worth = base.GetPoint(checkSlot, mixBomb, crossDirection);
        return _state == State.OPEN ? (int)(worth * OpenWorth) : worth;
    }

    public override IEnumerable<string> GetAnimationNames() => [CloseClip, OpenClip, .. base.GetAnimationNames()];

    private void PlayClip(string clip)
    {
        if (hasAnimation)
            contentAims[0].Play(clip, null, ItemColor.Unknown);
    }

    private void ShowLayer(int shown)
    {
        layer = shown;
        baseContent?.ShowOnlyCurrentLayer(shown);
    }
}

/// <summary>After every move, every open oyster that was not hit counts towards closing.</summary>
public sealed class NgocTraiReaction : OneTimeReaction
{
    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.NgocTrai, out var oysters) && oysters.Count > 0;

    public override IEnumerator React()
    {
        foreach (var slot in Slot.allActive.Values.ToList())
        {
            if (slot.GetCurrentContent() is NgocTrai oyster)
                oyster.React();
        }
        yield return ReactionResult.Complete;
    }
}
