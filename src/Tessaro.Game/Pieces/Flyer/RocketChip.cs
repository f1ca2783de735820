/*
 * Holds the flyer chip's shared state, its life cycle and the cross of slots that its strikes
 * begin with. Initialize readies the chip for a new life and Kill drops the strike data, while
 * falling and landing only switch the clip. FindNeighborCrossTargets and CrossContext serve both
 * the lone destruction and the mix, so the two hit the same shape. SetPresetTarget and
 * PrepareHitContexts can be called beforehand, and Destroying then uses the fixed target and the
 * ready-made context.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;

namespace Tessaro.Pieces.Flyer;

/// <summary>The flyer: a special chip that hits its neighbours, then flies to the most useful target.</summary>
public sealed partial class RocketChip : IChip, IBombShot
{
    public const string CreateClip = "Flyer_creation";
    public const string StartFallClip = "Flyer_StartFall";
    public const string FallDownClip = "Flyer_falldown";
    public const string StartFlyClip = "Flyer_start_fly";
    /// <summary>
    /// Passed to Slot.Hit for the slots of the cross; ArrivalHitDistance is passed where a flight
    /// lands.
    /// </summary>
    public const float hitTmpChipDistance = 0.3f;
    public const float ArrivalHitDistance = 1.0f;

    // The body's animator states, one per clip, each named as its clip.
    public static readonly int CreateHash = ClipHash.Of(CreateClip);
    public static readonly int StartFallHash = ClipHash.Of(StartFallClip);
    public static readonly int FallDownHash = ClipHash.Of(FallDownClip);
    public static readonly int StartFlyHash = ClipHash.Of(StartFlyClip);

    /// <summary>
    /// The four straight sides given to Slot.Explode at take-off, for a lone flyer and for a mix.
    /// </summary>
    public static readonly Side[] explodeSides = [Side.Top, Side.Right, Side.Bottom, Side.Left];

    public ClipStateMachine? flyerAnim;
    public SceneObject? root;
    public RocketChipFlyEffect? mixingNodeEffect;
    public IEffect? startFlyEffect;
    public List<HitContext>? _preparedHitContexts;
    /// <summary>
    /// Both Initialize and Kill put this back to -1, the value for no shared context.
    /// </summary>
    public int _commonHitContextID = -1;
    public readonly ReusableWait waitStartAnim = new();
    public readonly ReusableWaitWhile waitWhileMix = new();
    public Slot? presetTarget;
    public int presetTargetScore;
    /// <summary>
    /// The number of flights when two flyers mix; MixDestroySlotsSimulate adds the same number of
    /// targets, so prediction and play stay in step.
    /// </summary>
    public int rocketxRocketCount = 4;

    public int commonHitContextID
    {
        get => _commonHitContextID;
        set => _commonHitContextID = value;
    }

    public List<HitContext>? preparedHitContexts
    {
        get => _preparedHitContexts;
        set => _preparedHitContexts = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Reaction.AddReaction<RocketChipStackCleaner>();
    }

    public override void Initialize()
    {
        base.Initialize();
        // TakeOff and Mixing hide the body, so a reused chip must show it again before the
        // creation clip plays.
        root?.SetActive(true);
        PlaySkeAnim(CreateHash);
        // Without this reset a reused chip would fly to the target fixed in its previous life.
        presetTarget = null;
        commonHitContextID = -1;
    }

    public override void Kill()
    {
        base.Kill();
        // StrikeNeighbours prefers a prepared context, so one left over here would be used for the
        // next strike.
        preparedHitContexts = null;
        commonHitContextID = -1;
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer) { }

    public override void StartFalling() => PlaySkeAnim(StartFallHash);

    public override void OnLand() => PlaySkeAnim(FallDownHash);

    /// <summary>Cuts to a state when the current one has finished, else blends into it.</summary>
    public void PlaySkeAnim(int animHash) => flyerAnim?.PlayState(animHash);

    public override IEnumerable<string> GetAnimationNames() =>
        ["Awake", "CreateNew", "FlashingLeft", "FlashingRight", "FlashingTop", "FlashingBottom", "Idle_1"];

    /// <summary>
    /// These match the names played by the destruction, the mix and EmitBomb; a sound added there
    /// belongs in this list too.
    /// </summary>
    public override IEnumerable<string> GetSoundNames() => ["Destroy", "Fly", "FlyCombo", "StartFly"];

    public int GetCombinePriority() => 1;

    public int GetMixingLogicPriority() => 5;

    /// <summary>Fixes where this flyer goes (a disco-ball mix does this) and claims the slot at once.</summary>
    public void SetPresetTarget(Slot? target, int score)
    {
        // A null target leaves an earlier preset and its claim as they are.
        if (target is null)
            return;
        presetTarget = target;
        presetTargetScore = score;
        // The claim lasts until a flight lands on the slot and OnReachSlot removes it.
        FlyerTargets.AddTarget(target);
    }

    /// <summary>The straight neighbours of a slot, without this chip itself, followed by the slot.</summary>
    public List<Slot?> FindNeighborCrossTargets(Slot centerSlot)
    {
        var group = new List<Slot?>();
        foreach (var near in centerSlot.nearStraightSlot)
        {
            // Only the neighbours are filtered. The centre is added last even when it holds this
            // chip, so four neighbours without this chip give five entries.
            if (!ReferenceEquals(near.GetCurrentContent(), this))
                group.Add(near);
        }
        group.Add(centerSlot);
        return group;
    }

    public List<HitContext>? PrepareHitContexts(int2 position)
    {
        // The cross is centred on the chip's own slot, so the chip must be on the board when this
        // is called. StrikeNeighbours later takes the first entry.
        var context = CrossContext(slot!);
        preparedHitContexts = [context];
        return preparedHitContexts;
    }

    /// <summary>Sets the flyer off where it lies (the end-of-level bonus does this).</summary>
    public void Explode() =>
        slot?.Hit(
            HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false),
            false,
            false,
            0
        );

    /// <summary>
    /// The group and the spread modifier are worked out at the moment of the call, from the centre
    /// slot.
    /// </summary>
    private HitContext CrossContext(Slot center) =>
        HitContext.Spawn(
            FindNeighborCrossTargets(center),
            HitReason.BombExplosion,
            itemID,
            ItemColor.Unknown,
            center.SpreadModifierID(false),
            false
        );

    private void PlaySound(string name) => sound?.Play(name);
}
