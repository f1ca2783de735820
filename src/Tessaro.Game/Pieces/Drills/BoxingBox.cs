using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Drills;

/// <summary>
/// The boxing box: a two-cell box that waits until every boxing glove of the level has been broken and has flown
/// into it, then punches its spring glove along its line, hitting every slot the glove reaches.
/// </summary>
public sealed partial class BoxingBox : IBigBlock
{
    public enum State
    {
        Open = 0,
        Close = 1,
        Destroy = 2,
    }

    public const string CollectClip = "animation_Springs_Collect_lv";
    public const string DisableClip = "animation_Springs_disable_lv";
    private const int LayerReward = 10;
    private const float FadeSeconds = 0.2f;
    private const float FlightSpeed = 6;

    /// <summary>The state hash of each clip name, shared by every box and filled on first use.</summary>
    public static readonly ConcurrentDictionary<string, int> clipHashs = [];

    public CollectionEffect? collectionEffect;
    public ClipStateMachine? boxingBoxAnim;
    public SceneObject? root;
    public SceneObject? hitPoint;
    public Slot? rootSlot;
    public Vector3 rootPos;
    public int flyingCount;
    private State _state = State.Close;
    private Side _rotate = Side.Top;

    public State state
    {
        get => _state;
        set
        {
            if (_state == State.Destroy)
                return;
            _state = value;
            if (value == State.Open)
            {
                PlayAnim(CollectClip + MaxLayer);
                AddRoutine(Punch());
            }
            else if (value == State.Destroy)
            {
                PlayAnim(DisableClip + MaxLayer);
                AddRoutine(FinalWait());
            }
        }
    }

    /// <summary>Turns the box, drawn facing right, to its direction.</summary>
    public Side rotate
    {
        get => _rotate;
        set
        {
            _rotate = value;
            var degrees = value switch
            {
                Side.Top => 90f,
                Side.Left => 180f,
                Side.Bottom => -90f,
                _ => 0f,
            };
            if (root is not null)
                root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        }
    }

    /// <summary>Always the spring's length: hits never wear the box down.</summary>
    public override int layer
    {
        get => MaxLayer;
        set => base.layer = value;
    }

    public override int destroyLayerReward => LayerReward;

    public override IReadOnlyList<int2> Shape(Side direction) => LineStrike.TwoCells(direction);

    public override bool CanHit() => state == State.Destroy;

    public override bool CanItContainChip() => false;

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        rootSlot = footprint.root ?? target;
        rootPos = Owner.Position;
        rotate = Direction;
        // A pooled box starts closed again, though its last life ended spent.
        _state = State.Close;
        flyingCount = 0;
        Project.onSlotContentPrepareToDestroy.RemoveListener(OnSlotContentPrepareToDestroy);
        Project.onSlotContentPrepareToDestroy.AddListener(OnSlotContentPrepareToDestroy);
    }

    public override void Kill()
    {
        Project.onSlotContentPrepareToDestroy.RemoveListener(OnSlotContentPrepareToDestroy);
        base.Kill();
    }

    /// <summary>Every broken glove of the board flies into every box.</summary>
    public void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (content.itemID != ItemID.BoxingBoxItem || killed)
            return;
        flyingCount++;
        var picture = content.Owner.GetComponentInChildren<Engine.Graphics.SpriteRenderer>()?.Sprite;
        if (
            !PieceFlights.Launch(
                collectionEffect,
                content.Owner.Position,
                picture,
                (1, 1),
                Ease.OutQuad,
                Aim,
                OnItemLands,
                FlightSpeed
            )
        )
            OnItemLands();
    }

    private void Aim(CollectionEffect flight)
    {
        flight.Repaint(color);
        flight.SetTarget(root?.Position ?? Owner.Position);
    }

    private void OnItemLands()
    {
        flyingCount--;
        if (!killed && Owner.ActiveInHierarchy)
            Control();
    }

    /// <summary>Opens once no glove is left on the board and none is still on its way.</summary>
    public void Control()
    {
        if (flyingCount == 0 && ILiveContent.GetAllAlive(ItemID.BoxingBoxItem).Count == 0)
            state = State.Open;
    }

    /// <summary>Plays the state of the clip: at once when the current one has finished, else blended in.</summary>
    public void PlayAnim(string clipName) => boxingBoxAnim?.PlayNamed(clipHashs, clipName, FadeSeconds);

    private bool ClipPlaying() => boxingBoxAnim.IsPlaying();
}
