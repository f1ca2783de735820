namespace Tessaro.Pieces.Jigsaws;

/// <summary>One cut of the jigsaw's picture: the drawing of a piece joined to the group on exactly these sides.</summary>
public sealed class SideSprite
{
    public List<Side> sides = [];
    public string sprite = "";

    /// <summary>True when the drawing is cut for this set of joined sides, in any order.</summary>
    public bool Fits(IReadOnlyCollection<Side> joined) => sides.Count == joined.Count && sides.All(joined.Contains);
}
