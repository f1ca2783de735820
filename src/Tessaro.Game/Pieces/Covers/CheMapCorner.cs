using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Covers;

/// <summary>
/// One corner of a cover's outline. It looks at the cells around the cover rather than at linked sides: the
/// outline runs wherever a covered cell meets an uncovered one, turns at inner corners and rounds off outer ones.
/// </summary>
public sealed class CheMapCorner : LinkedBaseCorner
{
    private enum Cell
    {
        None,
        Uncovered,
        Covered,
    }

    // The edge pictures of a side object, by what lies on the diagonal.
    private const int EdgeBesideOpen = 0;
    private const int EdgeAtBoardEnd = 1;
    private const int EdgeIntoTurn = 2;

    /// <summary>The two straight sides that meet at this corner, with their edge pictures.</summary>
    public List<SideObjects> sideObjects = [];
    public Side cheoSide = Side.Center;

    /// <summary>Shown at an inner corner: both sides covered, the diagonal open.</summary>
    public SceneObject? cheo;

    /// <summary>Shown at an outer corner: neither side covered.</summary>
    public SceneObject? close;

    /// <summary>Derives the diagonal from the two sides.</summary>
    public void OnValidate()
    {
        if (sideObjects.Count == 2)
            cheoSide = LinkedCorner.Diagonal(sideObjects[0].side, sideObjects[1].side);
    }

    public override void Setup(IReadOnlyList<Side>? sides, Slot? slot, bool hideAll)
    {
        HideAll();
        if (hideAll || slot is null || sideObjects.Count != 2)
            return;
        var a = Look(slot, sideObjects[0].side);
        var b = Look(slot, sideObjects[1].side);
        var c = Look(slot, cheoSide);
        if (a == Cell.Uncovered && b == Cell.Uncovered)
            close?.SetActive(true);
        else if (a == Cell.Uncovered)
            ShowEdge(sideObjects[0], b, c);
        else if (b == Cell.Uncovered)
            ShowEdge(sideObjects[1], a, c);
        else if (a == Cell.Covered && b == Cell.Covered && c == Cell.Uncovered)
            cheo?.SetActive(true);
    }

    // The edge towards the open side: it runs on into the covered cell beside it, stops at the board's end, or
    // turns where the diagonal is covered too.
    private static void ShowEdge(SideObjects edge, Cell other, Cell diagonal)
    {
        var index = diagonal switch
        {
            Cell.Covered => EdgeIntoTurn,
            Cell.Uncovered when other == Cell.Covered => EdgeBesideOpen,
            _ => EdgeAtBoardEnd,
        };
        if (index < edge.objs.Count)
            edge.objs[index]?.SetActive(true);
    }

    private static Cell Look(Slot slot, Side side) =>
        Slot.allActive[slot.position + MyUtils.ToInt2(side)] switch
        {
            null => Cell.None,
            { isCheMap: true } => Cell.Covered,
            _ => Cell.Uncovered,
        };

    private void HideAll()
    {
        for (var i = sideObjects.Count - 1; i >= 0; i--)
            sideObjects[i].SetActive(false);
        cheo?.SetActive(false);
        close?.SetActive(false);
    }
}
