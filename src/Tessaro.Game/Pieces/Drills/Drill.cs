using System.Collections;
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Foundation;

namespace Tessaro.Pieces.Drills;

/// <summary>
/// The drill: a two-cell piece that fills up with chips of its colour, then winds up and drills through every slot
/// ahead of it to the edge of the board.
/// </summary>
public sealed partial class Drill : IBigBlock, ICollectColor
{
    /// <summary>The level parameter that orders drills of one colour; the lowest is filled first.</summary>
    public const string DestroyOrder = "DestroyOrder";
    public const string StartClip = "Start";

    /// <summary>The state hash of the wind-up.</summary>
    public static readonly int startHash = ClipHash.Of(StartClip);
    public const string MoveSound = "Move";
    public const string CollectSound = "Collect";
    private const int LayerReward = 10;
    private const float FlightScaleTo = 0.8f;
    private const float FlightSpeed = 6;

    public ClipStateMachine? animController;
    public SceneObject? head;
    public SceneObject? root;
    public TextRenderer? txtCounter;
    public IEffect? countFx;
    public CollectionEffect? collectionEffect;
    public float moveTime = 2;
    public float moveSpeed = 5;
    public bool doneDestroy;
    private int _flyedTargetCount;
    private Side _rotate = Side.Top;

    public int targetCount { get; set; }

    public int collectOrder { get; set; }

    /// <summary>Chips still on their way; the counter shows them.</summary>
    public int flyedTargetCount
    {
        get => _flyedTargetCount;
        set
        {
            _flyedTargetCount = value;
            if (txtCounter is not null)
                txtCounter.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    bool ICollectColor.isRoot => true;

    ISlotContent ICollectColor.content => this;

    /// <summary>Turns the art to face its direction; the counter turns back, so it stays upright.</summary>
    public Side rotate
    {
        get => _rotate;
        set
        {
            _rotate = value;
            var degrees = value switch
            {
                Side.Right => -90f,
                Side.Left => 90f,
                Side.Bottom => 180f,
                _ => 0f,
            };
            if (root is not null)
                root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
            if (txtCounter is not null)
                txtCounter.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    -degrees * MathF.PI / 180
                );
        }
    }

    public override IReadOnlyList<int2> Shape(Side direction) => LineStrike.TwoCells(direction);

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer) => false;

    public override bool CanItContainChip() => false;

    public override int destroyLayerReward => LayerReward;

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        Repaint(info.GetParameter("color").ItemColor);
        var needed = Math.Max(1, info.GetParameter("layer").Int);
        MaxLayer = needed;
        layer = needed;
        flyedTargetCount = needed;
        targetCount = needed;
        collectOrder = info.GetParameter(DestroyOrder).Int;
        rotate = Direction;
        doneDestroy = false;
        targeted = false;
        // A pooled drill may still be listed from a level left before it was filled.
        ColorCollectManager.Instance?.UnRegister(this);
        ColorCollectManager.Instance?.Register(this);
    }

    /// <summary>Takes one chip of its colour, which flies into the counter after the delay.</summary>
    public void Collect(ISlotContent chip, float delay)
    {
        if (targetCount <= 0)
            return;
        targetCount--;
        if (targetCount == 0)
            _destroying = true;
        SafeInvokeUtil.SafeInvoke(Project.OnTargetLayerChanged, ItemID.Drill, LayerReward);
        var sprite = chip.Owner.GetComponentInChildren<SpriteRenderer>()?.Sprite;
        AddRoutine(FlyIn(chip.Owner.Position, sprite, delay));
    }

    private IEnumerator FlyIn(Vector3 from, Sprite? sprite, float delay)
    {
        var wait = new ReusableWait(delay);
        while (wait.IsWaiting)
            yield return null;
        // Without a flight the chip counts as arrived at once, so a filled drill never waits for nothing.
        if (
            !PieceFlights.Launch(
                collectionEffect,
                from,
                sprite,
                (1, FlightScaleTo),
                Ease.OutQuad,
                Aim,
                OnFlightLands,
                FlightSpeed
            )
        )
            Control();
    }

    private void Aim(CollectionEffect flight)
    {
        flight.Repaint(color);
        flight.SetTarget(txtCounter?.Owner.Position ?? Owner.Position);
    }

    private void OnFlightLands()
    {
        if (!killed)
            Control();
    }

    // The burst is a shared template: each arrival plays a copy of it at the drill, never the template itself,
    // which would then be parked on the board and pooled, spoiling every later copy.
    private void PlayCountFx()
    {
        if (countFx is null || Content.Instance?.Emit(countFx) is not { } burst)
            return;
        burst.Owner.Position = Owner.Position;
        burst.Play(null);
    }

    /// <summary>A chip has landed in the counter; the last one starts the drilling.</summary>
    public void Control()
    {
        PlayCountFx();
        sound?.Play(CollectSound);
        flyedTargetCount--;
        if (flyedTargetCount > 0)
            return;
        targeted = true;
        ColorCollectManager.Instance?.UnRegister(this);
        if (destroyingEffect is not null && Content.Instance?.Emit(destroyingEffect) is { } effect)
        {
            effect.Owner.Position = Owner.Position;
            effect.Repaint(color);
            effect.Play(null);
        }
        AddRoutine(Drilling());
    }
}
