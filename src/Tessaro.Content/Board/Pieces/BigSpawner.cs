using Tessaro.Board;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Gives a piece the generator that releases its item.</summary>
public static class BigSpawner
{
    /// <summary>Adds the generator as the piece's component, which then keeps the piece's layer, and marks the piece.</summary>
    public static T Attach<T>(SceneObject root, T piece, BaseContentGenerator spawner)
        where T : ISlotContent
    {
        root.AddComponent(spawner);
        spawner.content = piece;
        piece.baseContent = spawner;
        piece.hasBaseContent = true;
        return Mark(piece, spawner);
    }

    /// <summary>Marks a piece whose component is already the generator as one that makes its item.</summary>
    public static T Mark<T>(T piece, BaseContentGenerator spawner)
        where T : ISlotContent
    {
        piece.generator = spawner;
        piece.isContentGenerator = true;
        piece.generatorItem = spawner.generateItem;
        return piece;
    }
}
