namespace Tessaro.Board;

/// <summary>The base of a cell's corner and edge visuals; slots, covers and linked pieces set them up.</summary>
public class LinkedBaseCorner : Tessaro.Engine.Scenes.Component
{
    // TODO(feature): linked corner visuals for block groups
    public virtual void Setup(IReadOnlyList<Side>? sides, Slot? slot, bool hideAll) { }
}
