using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.JamJars;

/// <summary>
/// Jam jars on a chain of cells: after every move the whole chain steps one cell along itself, the last jar
/// wrapping round to the first cell. The jars of a group lose layers one by one and leave together.
/// </summary>
public sealed partial class JamJar : LinkedBlockGroup
{
    public const string IndexKey = "IndexInGroup";

    /// <summary>How far the draw order of one group lies behind the group numbered before it.</summary>
    public const int BandStep = 1;

    public int index;

    /// <summary>The jar as drawn; it slides from cell to cell while the piece already belongs to its new slot.</summary>
    public required SceneObject moveObj;

    /// <summary>The copy that slides into the first cell while the jar itself leaves past the last one.</summary>
    public required SceneObject fakeObj;
    public List<SceneObject?> fakeLayerObjects = [];

    /// <summary>Plays the copy's entrance: "Awake" for a whole jar, the layer's break clip for a damaged one.</summary>
    public Engine.Animation.ClipPlayer? animFake;
    public List<SceneObject> objBotShadows = [];
    public required SceneObject objArrow;
    public required JamJarCorner edgeCorner;

    /// <summary>Clips the jar to the last cell as it leaves the chain, and its copy to the first cell as it comes in.</summary>
    public RectMask? exitMask;
    public RectMask? entryMask;
    private System.Numerics.Vector3 exitCell;
    private System.Numerics.Vector3 entryCell;

    /// <summary>Keeps each group's jars drawn together, in front of the groups numbered after it.</summary>
    public required SortingGroup band;

    /// <summary>The band's order for group 0; each group's order is computed from it, never from the last level's.</summary>
    public int bandOrder;
    public bool isMoving;
    public bool isHitting;
    public float delayAnimTime = 0.2f;
    public float delayShakeTime = 0.02f;

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        index = info.GetParameter(IndexKey).Int;
        Reaction.AddReaction<JamJarReaction>();
    }

    public override void Initialize()
    {
        base.Initialize();
        isMoving = isHitting = false;
        moveObj.KillTweens();
        fakeObj.KillTweens();
        Owner.KillTweens();
        moveObj.LocalPosition = System.Numerics.Vector3.Zero;
        moveObj.SetActive(true);
        fakeObj.SetActive(false);
        SetClip(exitMask, null);
        SetClip(entryMask, null);
    }

    public override void OnLateSetup(Slot target, SlotContent info)
    {
        base.OnLateSetup(target, info);
        group = [.. group.OfType<JamJar>().OrderBy(j => j.index)];
        if (isRoot)
        {
            for (var i = 0; i < group.Count; i++)
                ((JamJar)group[i]).index = i;
        }
        SetupChain(target);
        ActiveBottomShadow(target[Side.Bottom]?.block is JamJar);
        band.SortingOrder = bandOrder - groupId * BandStep;
    }

    // Arrow, stopper and links follow the jar's place in the chain; a jar alone has none of them.
    private void SetupChain(Slot target)
    {
        edgeCorner.TurnOffAllSide();
        var n = group.Count;
        var i = group.IndexOf(this);
        var linked = new List<Side>();
        var arrow = Side.Center;
        if (n < 2 || i < 0)
        {
            PointArrowTo(arrow);
            return;
        }
        var p = target.position;
        if (i == 0)
        {
            arrow = SideTo(p, group[1]);
            linked.Add(arrow);
            edgeCorner.SetSide(MyUtils.MirrorSide(arrow));
            if (IsStraightNeighbour(p, group[n - 1]))
            {
                linked.Add(SideTo(p, group[n - 1]));
                if (n != 2)
                    edgeCorner.TurnOffAllSide();
            }
        }
        else if (i < n - 1)
        {
            linked.Add(SideTo(p, group[i - 1]));
            arrow = SideTo(p, group[i + 1]);
            linked.Add(arrow);
        }
        else
        {
            var back = SideTo(p, group[i - 1]);
            linked.Add(back);
            edgeCorner.SetSide(MyUtils.MirrorSide(back));
            if (IsStraightNeighbour(p, group[0]))
            {
                arrow = SideTo(p, group[0]);
                linked.Add(arrow);
                if (n != 2)
                    edgeCorner.TurnOffAllSide();
            }
        }
        PointArrowTo(arrow);
        var distinct = linked.Distinct().ToList();
        foreach (var corner in corners)
            corner.Setup(distinct, null, false);
    }

    /// <summary>Turns the arrow to the next cell of the chain; without one the arrow is hidden.</summary>
    public void PointArrowTo(Side side)
    {
        // The arrow is drawn pointing down; a quarter turn for each side counter-clockwise from there.
        float? degrees = side switch
        {
            Side.Right => 90f,
            Side.Top => 180f,
            Side.Left => 270f,
            Side.Bottom => 0f,
            _ => null,
        };
        objArrow.SetActive(degrees is not null);
        if (degrees is { } turn)
            objArrow.LocalAngle = turn;
    }

    /// <summary>The shadow a jar casts on the jar below it.</summary>
    public void ActiveBottomShadow(bool active)
    {
        foreach (var shadow in objBotShadows)
            shadow.SetActive(active);
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        base.OnChangeLayer(newLayer, isBreakLayer);
        (group.OfType<JamJar>().FirstOrDefault(j => j.isRoot) ?? this).OnHit();
    }

    private static bool IsStraightNeighbour(int2 p, LinkedBlockGroup other) =>
        other.slot is { } s && s.position.FourSideDistanceTo(p) == 1;

    private static Side SideTo(int2 p, LinkedBlockGroup other) =>
        other.slot is { } s ? MyUtils.ToSide(s.position - p) : Side.Center;

    public override IEnumerable<string> GetAnimationNames() =>
        [
            AnimName.Awake,
            AnimName.Destroy,
            AnimName.DestroyAnim(0),
            AnimName.DestroyAnim(1),
            .. new[] { MoveLeftClip, MoveRightClip, MoveUpDownClip }.SelectMany(c => new[] { c + 1, c + 2 }),
        ];
}
