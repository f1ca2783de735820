using Tessaro.Engine.Scenes;

namespace Tessaro.Board;

/// <summary>The edge visuals of one straight side of a corner; each clone of a corner gets its own.</summary>
[CloneByValue]
public sealed class SideObjects
{
    public Side side;
    public List<SceneObject?> objs = [];

    public void SetActive(bool on)
    {
        foreach (var obj in objs)
            obj?.SetActive(on);
    }
}

/// <summary>One corner of a linked cell: shows which of its two sides and its diagonal belong to the same piece.</summary>
public class LinkedCorner : LinkedBaseCorner
{
    public List<SideObjects> sideObjects = [];
    public List<Side> cornerSides = [];
    public Side cheoSide = Side.Center;
    public SceneObject? both;
    public SceneObject? cheo;
    public SceneObject? close;
    public SceneObject? open;

    /// <summary>Derives the corner's sides and its diagonal from its edge visuals.</summary>
    public void OnValidate()
    {
        cornerSides = sideObjects.Select(s => s.side).ToList();
        if (sideObjects.Count == 2)
            cheoSide = Diagonal(sideObjects[0].side, sideObjects[1].side);
    }

    /// <summary>The diagonal between two straight sides: <c>Top</c> and <c>Right</c> give <c>TopRight</c>.</summary>
    public static Side Diagonal(Side first, Side second) =>
        MyUtils.ToSide(MyUtils.ToInt2(first) + MyUtils.ToInt2(second));

    public override void Setup(IReadOnlyList<Side>? sides, Slot? slot, bool hideAll)
    {
        HideAll();
        if (hideAll || sides is null)
            return;
        var hasDiagonal = sides.Contains(cheoSide);
        var straightCount = cornerSides.Count(sides.Contains);
        if (straightCount == cornerSides.Count)
        {
            (hasDiagonal ? open : both)?.SetActive(true);
            return;
        }
        if (straightCount == 0)
        {
            (hasDiagonal ? cheo : close)?.SetActive(true);
            return;
        }
        for (var i = sideObjects.Count - 1; i >= 0; i--)
            sideObjects[i].SetActive(sides.Contains(sideObjects[i].side));
    }

    private void HideAll()
    {
        for (var i = sideObjects.Count - 1; i >= 0; i--)
            sideObjects[i].SetActive(false);
        cheo?.SetActive(false);
        both?.SetActive(false);
        close?.SetActive(false);
        open?.SetActive(false);
    }
}
