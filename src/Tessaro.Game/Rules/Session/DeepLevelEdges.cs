using System.Collections;
using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Rules;

/// <summary>The two borders of a deep level's visible window, which slide to its new rows when it moves.</summary>
public sealed class DeepLevelEdges : ILiveContent
{
    /// <summary>Rows a second the edges travel, in unscaled time, so a paused game still slides them.</summary>
    public const float RowsPerSecond = 9f;
    private const float ArrivedSquared = 1e-10f;

    public required SceneObject top;
    public required SceneObject bottom;
    private IEnumerator? edgeRoutine;

    // Held by the level scene rather than spawned, the edges are taken into use when the scene enables them.
    protected override void OnEnable()
    {
        base.OnEnable();
        Initialize();
    }

    public override void Initialize()
    {
        base.Initialize();
        Project.onLevelStart.RemoveListener(StartEdges);
        Project.onLevelStart.AddListener(StartEdges);
        Project.onLevelEnd.RemoveListener(OnLevelEnd);
        Project.onLevelEnd.AddListener(OnLevelEnd);
    }

    private void StartEdges()
    {
        RemoveRoutine(edgeRoutine);
        edgeRoutine = FollowWindow();
        AddRoutine(edgeRoutine);
    }

    public void OnLevelEnd()
    {
        RemoveRoutine(edgeRoutine);
        edgeRoutine = null;
        top.SetActive(false);
        bottom.SetActive(false);
    }

    /// <summary>Moves one edge toward a row; true once it is there.</summary>
    public static bool MoveEdge(SceneObject edge, float target, bool immediate)
    {
        var goal = new Vector3(0f, target * Project.slot_offset, 0f);
        var from = edge.LocalPosition with { X = 0f, Z = 0f };
        var step = RowsPerSecond * Project.slot_offset * Engine.World.Current.Clock.UnscaledDeltaTime;
        var delta = goal - from;
        edge.LocalPosition = immediate || delta.Length() <= step ? goal : from + Vector3.Normalize(delta) * step;
        return (edge.LocalPosition - goal).LengthSquared() < ArrivedSquared;
    }

    private IEnumerator FollowWindow()
    {
        var session = SessionInfo.current!;
        // Only a deep level has a window to close off; any other board keeps its own frame.
        top.SetActive(session.design.deep);
        bottom.SetActive(session.design.deep);
        var shown = session.activeArea;
        MoveEdge(top, shown.up + 1, true);
        MoveEdge(bottom, shown.down, true);
        while (true)
        {
            yield return null;
            var wanted = session.activeArea;
            if (SameArea(wanted, shown))
                continue;
            var topThere = MoveEdge(top, wanted.up + 1, false);
            var bottomThere = MoveEdge(bottom, wanted.down, false);
            if (topThere && bottomThere)
                shown = wanted;
        }
    }

    private static bool SameArea(area a, area b) => a.position == b.position && a.size == b.size;
}

/// <summary>An item id with a number.</summary>
public sealed class ItemValue(ItemID item, int value)
{
    public ItemID item = item;
    public int value = value;

    public ItemValue Clone() => new(item, value);
}
