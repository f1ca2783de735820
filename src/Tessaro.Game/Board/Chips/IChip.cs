using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Board;

/// <summary>
/// Base of every chip. A chip drives its own fall: while it rests its routine asks its slot for a gravity reaction;
/// when that finds a target the chip travels the path there with a speed curve, keeps its distance to the chip in
/// front, passes through teleports and lands with a bounce or a landing clip.
/// </summary>
public abstract partial class IChip : ISlotContent
{
    /// <summary>Straight or diagonal.</summary>
    public enum FallingType
    {
        Thang = 0,
        Cheo = 1,
    }

    /// <summary>Progress through a teleport.</summary>
    public enum TeleportStep
    {
        None = 0,
        Enter = 1,
        Exit = 2,
    }

    public const int PathCount = 100;
    public const float CheckLandSoundTime = 0.5f;
    public const float fallingTimePercentFollow = 0.55f;
    public static readonly Vector3 fallingScale = new(1, 1.02f, 0);
    public static readonly Vector3 chipScale = new(1, 1, 0);

    private const float AtOrigin = 1e-10f;
    private const float BombStartDelay = 0.05f;
    private const float SettledLandedTime = 0.5f;

    private static readonly Engine.WorldLocal<List<IChip>> falling_ = new(() => []);

    public int distanceToNextSlot;
    public bool needResetMask;
    private FallingType _fallingType;
    public Rules.GContentMovePath? smartMovePath;
    public Slot?[] normalMovePath = new Slot?[PathCount];
    public int normalMovePathCount;
    public Func<float, float> velocityCurve = Project.chip_velocity_curve;
    public float velocityMultiplierOnRefill;
    public float velocity;
    public float velocityMultiplier = 1.34f;
    public float landedTime;
    private bool _falling;
    private bool _enablePhysics = true;
    public IFollowContentModifier? followModifier;
    public SceneObject? bounceTf;
    public LevelRule? levelRule;
    public System.Collections.IEnumerator? physics;
    public bool toLand = true;
    public System.Collections.IEnumerator? bounceRoutine;
    public float g = 9.8f;
    public float fallingTime;
    public Vector3 targetPos;
    public TeleportStep teleportStep;
    public Vector3 teleportEnterPoint;
    public Vector3 teleportExitPoint;
    public IChip? prevChipTeleportOut;
    public Slot? prevSlot;
    public Slot? tmpSlot;
    public bool hasNextSlot;
    private Slot? _nextSlot;
    public readonly ReusableWaitWhile waitWhile = new();
    public readonly ReusableWait delay_1_chip = new();

    internal static List<IChip> fallingChipList => falling_.Value;

    /// <summary>True while the chip falls; the shared falling list mirrors the flag.</summary>
    public bool falling
    {
        get => _falling;
        set
        {
            if (_falling == value)
                return;
            if (_falling && itemID == ItemID.SimpleChip)
                MatchThreeSwapRule.MarkNewChipLanded();
            if (value)
            {
                toLand = true;
                StartFalling();
            }
            _falling = value;
            if (value)
            {
                fallingChipList.Add(this);
                SetSortingLayer(E_SortingState.Swap);
            }
            else
            {
                fallingChipList.Remove(this);
                SetSortingLayer(E_SortingState.Idle);
            }
        }
    }

    /// <summary>The same as <see cref="falling"/>, under the name the board code reads.</summary>
    public bool isFalling => _falling;

    /// <summary>Off while a swap, a shuffle or a piece moves the chip itself.</summary>
    public bool enablePhysics
    {
        get => _enablePhysics;
        set
        {
            if (!_enablePhysics && value)
                MatchThreeSwapRule.MarkNewChipLanded();
            _enablePhysics = value;
        }
    }

    public FallingType fallingType
    {
        get => _fallingType;
        set
        {
            if (_fallingType != FallingType.Cheo && value == FallingType.Cheo)
                sound?.Play(AnimName.StartRoiCheo);
            _fallingType = value;
        }
    }

    /// <summary>Moves the chip into another slot of its sequence.</summary>
    public virtual void RecalculateSlot(Slot newSlot)
    {
        normalMovePathCount = 0;
        nextSlot = null;
        if (isBig && this is IBigObject big)
            big.BigSetup(newSlot, false, Direction);
        else
            newSlot.chip = this;
        nextSlot = newSlot;
    }

    /// <summary>1 plus the empty cells below the chip's slot, to the first standing chip or block.</summary>
    public int GetConcusiveEmptySlots()
    {
        var count = 1;
        if (slot is null)
            return count;
        var previous = slot;
        foreach (var below in slot.fallingSequenceAfterThis)
        {
            if (below.chip is { destroying: false } || below.block is { destroying: false })
                break;
            count += below.position.FourSideDistanceTo(previous.position);
            previous = below;
        }
        return count;
    }

    /// <summary>Starts the chip's falling life.</summary>
    public override void ChipSetUp(bool generateSlot)
    {
        levelRule = LevelRule.current;
        falling = Owner.LocalPosition.LengthSquared() >= AtOrigin;
        ShowFalling(falling);
        if (generateSlot && falling)
            velocityMultiplierOnRefill = RefillStart();
        var delay = 0f;
        if (isBomb)
        {
            velocityMultiplierOnRefill = Project.velocity_multiplier_onCreateBomb;
            delay = generateSlot ? 0f : BombStartDelay;
        }
        toLand = falling;
        velocityCurve = Project.chip_velocity_curve;
        nextSlot = slot;
        Owner.LocalScale = chipScale;
        physics = IE_ChipPhysics(delay);
        AddRoutine(physics);
        landedTime = generateSlot ? 0f : SettledLandedTime;
    }

    /// <summary>A fall starts; pieces override it.</summary>
    public virtual void StartFalling() => ShowFalling(true);

    /// <summary>Tells a state-machine animator whether the chip falls, and that a fall starts.</summary>
    private void ShowFalling(bool fallsNow)
    {
        if (!hasAnimator)
            return;
        animator!.SetBool(AnimName.Falling_Hash, fallsNow);
        if (fallsNow)
            animator.SetTrigger(AnimName.StartFall_Hash);
    }

    public override void OnChangeSlot() => SafeInvokeUtil.SafeInvoke(OnChangedSlotEvent);

    /// <summary>A swapping plain chip is not hit by a blast; a swapping bomb is.</summary>
    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (swapping && !isBomb && hitContext?.reason == HitReason.BombExplosion)
            return false;
        return base.CanHitWithContext(hitContext, ignoreLayer);
    }

    public override void Initialize()
    {
        base.Initialize();
        _destroying = false;
        swapping = false;
        _enablePhysics = true;
        velocity = 0;
        fallingTime = 0;
        teleportStep = TeleportStep.None;
        followModifier = null;
        normalMovePathCount = 0;
        distanceToNextSlot = 0;
        _fallingType = FallingType.Thang;
        prevChipTeleportOut = null;
        OnChangedSlotEvent.RemoveAllListeners();
        bounceRoutine = null;
        if (bounceTf is not null)
            bounceTf.LocalPosition = Vector3.Zero;
    }

    public override void Kill()
    {
        if (killed)
            return;
        base.Kill();
        StopAllRoutines();
        nextSlot = null;
        falling = false;
        swapping = false;
        smartMovePath = null;
        normalMovePathCount = 0;
        OnChangedSlotEvent.RemoveAllListeners();
        bounceRoutine = null;
        fallingTime = 0;
        physics = null;
    }

    public override void NotAlive()
    {
        base.NotAlive();
        nextSlot = null;
        RemoveRoutine(physics);
    }

    private float RefillStart()
    {
        var min = Project.velocity_multiplier_onRefill_min;
        var max = Project.velocity_multiplier_onRefill_max;
        return min == max ? min : min + (max - min) / 11f * GetConcusiveEmptySlots();
    }
}

/// <summary>A modifier that travels with a chip.</summary>
public interface IFollowContentModifier
{
    IChip? followContent { get; set; }

    void OnFollowChipSlotChanged(Slot? newSlot);
}
