namespace Tessaro.Board;

/// <summary>The base of a cell's corner and edge visuals; slots, covers and linked pieces set them up.</summary>
public class LinkedBaseCorner : Tessaro.Engine.Scenes.Component
{
    /// <summary>Shows the corner for the sides on which the same piece continues; empty in the base.</summary>
    public virtual void Setup(IReadOnlyList<Side>? sides, Slot? slot, bool hideAll) { }
}
