using System.Collections;
using Tessaro.Engine.Animation;

namespace Tessaro.Pieces.Specials;

/// <summary>The disco ball: a special chip that clears every ordinary chip of one colour (not the rocket, not the area bomb).</summary>
public partial class NodeBomb : IChip, IBombShot
{
    public const int CombinePriority = 10;
    public const int MixingLogicPriority = 10;
    public const string CreateState = "Disco_creation";
    public const string RayState = "Disco_Ray";
    public static readonly int createHash = ClipHash.Of(CreateState);
    public static readonly int rayHash = ClipHash.Of(RayState);

    /// <summary>Rays sent between two pauses.</summary>
    private const int RaysPerPause = 3;

    public ClipStateMachine? discoAnimator;
    public float delayBetweenTargetsDuration = 0.07f;
    public float delayAfterAllReachedDuration = 0.3f;
    public readonly ReusableWait delayBetweenTargets = new();
    public readonly ReusableWait delayAfterAllReached = new();
    public readonly ReusableWait waitIfNoTarget = new();
    public readonly List<ISlotContent> emittedBombs = [];
    public readonly List<SimpleChip> simpleChipRayTargets = [];
    public bool isMixing;
    public IChip? bombReference;
    public EnergyRushEffect? energyRushEffect;

    private List<SimpleChip> chosenTargets = [];

    private ItemColor _targetColor = ItemColor.Unknown;

    public NodeBomb() => commonHitContextID = -1;

    public List<HitContext>? preparedHitContexts { get; set; }

    public int commonHitContextID { get; set; }

    /// <summary>The colour to clear; every assignment claims it once in the shared stack.</summary>
    public ItemColor targetColor
    {
        get => _targetColor;
        set
        {
            _targetColor = value;
            stack.Add(value);
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        _targetColor = ItemColor.Unknown;
        energyRushEffect?.Hide();
        discoAnimator?.PlayState(createHash);
        commonHitContextID = -1;
        isMixing = false;
        if (!addedReaction)
        {
            Reaction.AddReaction<NodeBombStackCleaner>();
            addedReaction = true;
        }
    }

    public override void Kill()
    {
        base.Kill();
        preparedHitContexts = null;
        commonHitContextID = -1;
    }

    public List<HitContext>? PrepareHitContexts(int2 position) => null;

    public void Explode() => SpecialShots.Explode(this);

    public int GetCombinePriority() => CombinePriority;

    public int GetMixingLogicPriority() => MixingLogicPriority;

    public virtual void StartDestroy() { }

    public virtual void EndDestroy() { }

    public override IEnumerator Destroying()
    {
        discoAnimator?.PlayState(rayHash);
        var shot = Mixing(slot, null);
        while (shot.MoveNext())
            yield return null;
    }

    /// <summary>Every alive ordinary chip of the target colour that can still take part in a match.</summary>
    public virtual List<SimpleChip> GetTargets() =>
        [.. ILiveContent.GetAllAlive(ItemID.SimpleChip).OfType<SimpleChip>().Where(IsValideTarget)];

    public virtual bool IsValideTarget(SimpleChip x) => x.color == targetColor && IsMatchableChip(x, true, false);

    /// <summary>Pause after the ray just sent: a frame, or a longer pause after every third ray.</summary>
    public static bool PausesAfter(int remaining) => remaining % RaysPerPause == 0;
}
