using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Flyer;

/// <summary>
/// One flyer in the air: flies along a curved path from where it went off to its target slot, watches the target
/// on the way and turns once towards the nearest candidate when the target is lost, then strikes through its
/// launcher's arrival action. It tilts with its direction, swells as it rises and casts a shadow.
/// </summary>
public sealed partial class RocketChipFlyEffect : StrikeEffect
{
    public const int MaxRetargetCount = 0;
    public const float flipDuration = 1.0f;
    public const float flipIdleDuration = 0.3f;
    public static readonly Vector3 mixDiscoStart = new(0, -5, 0);
    public static readonly Vector3 flipRotation = new(0, 0, 20);
    public static readonly Vector3 flipIdleRotation = new(0, 0, 10);
    public static readonly Vector3 flipMixRotation = new(0, 0, 5);

    private const int BodyOrderBase = 10000;
    private const int ShadowBelowBody = 10;
    private const int OrderStep = 11;

    private static readonly WorldLocal<int[]> order_ = new(() => [0]);

    public SortingGroup? sortingGroup;
    public SortingGroup? shadowSortingGroup;
    public FlyerBody objFlyer = new();
    public FlyerBody objFlyerxBomb = new();
    public FlyerBody objBombxFlyer = new();
    public FlyerBody objFlyerxRocketDoc = new();
    public FlyerBody objRocketDocxFlyer = new();
    public FlyerBody objFlyerxRocketNgang = new();
    public FlyerBody objRocketNgangxFlyer = new();
    public SceneObject? flipTf;
    public SceneObject? shadowTf;
    public Vector3 Offset = new(-0.1f, -0.1f, 0);
    public Vector3 Scale = new(-0.1f, -0.1f, 0);
    public float scaleFactor = 2;
    public float offsetX;
    public float offsetY;
    public Vector3 originalScale = Vector3.One;
    public bool isMix;
    public bool isFakeTarget;
    public ISlotContent? secondChip;
    public CrossDirection direction = CrossDirection.Random;
    public int retargetCount;
    public NURBS spline = new();
    public float speed = 1;
    public float t;
    public float percent;
    public bool hasReTargetNextFrame;
    private ISlotContent? _targetContent;
    public bool fromJelly;
    public int doubleFlyerIndex = -1;
    public bool isMixDisco;
    public bool isMixBombOrRocket;
    public ItemID spreadModifierID = ItemID.None;
    public int2 startPos = int2.Zero;
    public int targetScore;
    public bool isPresetTarget;
    public bool isRetarget;
    public bool canRetarget = true;
    public bool needRetarget;

    // Above zero everywhere, or the flyer never arrives.
    public Curve smoothSpeedCurve = Curve.Constant(0, 1, 1);
    public Curve speedCurve = Curve.Linear(0, 2, 10, 0.6f);
    public Curve zoomCurve = Curve.Constant(0, 1, 1);
    public Vector3 prevPos;
    public bool canFlip;
    private float _flipX;
    public bool flying;
    public Vector3 nextPos;
    public Vector3 curDirection;
    public float targetZoom = 1;

    /// <summary>The drawing order of the next flight; each later flight is drawn beneath the earlier ones.</summary>
    public static int order
    {
        get => order_.Value[0];
        set => order_.Value[0] = value;
    }

    /// <summary>The content of the target that the flight watches.</summary>
    public ISlotContent? targetContent
    {
        get => _targetContent;
        set
        {
            if (ReferenceEquals(_targetContent, value))
                return;
            if (_targetContent is { } old)
            {
                old.OnPrepareDestroy.RemoveListener(CheckEarlyRetarget);
                old.OnChangedSlotEvent.RemoveListener(CheckEarlyRetarget);
            }
            _targetContent = value;
            if (value is null)
                return;
            value.OnPrepareDestroy.RemoveListener(CheckEarlyRetarget);
            value.OnPrepareDestroy.AddListener(CheckEarlyRetarget);
            if (value.isChip)
            {
                value.OnChangedSlotEvent.RemoveListener(CheckEarlyRetarget);
                value.OnChangedSlotEvent.AddListener(CheckEarlyRetarget);
            }
        }
    }

    public RocketChipFlyEffect() => useTween = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        originalScale = Owner.LocalScale;
        // A clone would otherwise share its template's path, and flights in the air at once would steer each other.
        spline = new NURBS();
    }

    public override void Initialize()
    {
        base.Initialize();
        retargetCount = 0;
        secondChip = null;
        Owner.LocalScale = Vector3.One;
        ResetRotation(flipTf);
        ResetRotation(shadowTf);
        if (sortingGroup is not null)
            sortingGroup.SortingOrder = order + BodyOrderBase;
        if (shadowSortingGroup is not null)
            shadowSortingGroup.SortingOrder = order + BodyOrderBase - ShadowBelowBody;
        order -= OrderStep;
        flying = false;
        _flipX = 0;
        canFlip = false;
        t = percent = 0;
        hasReTargetNextFrame = false;
        AddRoutine(IE_Fly());
    }

    public override void OnDespawn()
    {
        flying = false;
        Project.OnTargetIncrease.RemoveListener(CheckEarlyRetarget);
        targetContent = null;
        Owner.KillTweens();
        flipTf?.KillTweens();
        shadowTf?.KillTweens();
        base.OnDespawn();
    }

    private static void ResetRotation(SceneObject? node)
    {
        if (node is not null)
            node.LocalRotation = Quaternion.Identity;
    }

    private static float DistanceXY(Vector3 a, Vector3 b) =>
        MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
}

/// <summary>One body of the flight, with its shadow node and, for a mix, its body and shadow animators.</summary>
[CloneByValue]
public sealed class FlyerBody
{
    public SceneObject? body;
    public SceneObject? shadow;
    public ClipPlayer? anim;
    public ClipPlayer? animShadow;
}
