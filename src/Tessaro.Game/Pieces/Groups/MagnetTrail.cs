using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Groups;

/// <summary>The joint a magnet-chain piece draws between the two cells it links: a straight run or a bend.</summary>
public sealed class MagnetTrail : Component
{
    public required SceneObject leftRight;
    public required SceneObject topBot;
    public required SceneObject topLeft;
    public required SceneObject topRight;
    public required SceneObject botRight;
    public required SceneObject botLeft;

    /// <summary>Shows the joint of every pair of linked sides.</summary>
    public void Setup(IReadOnlyCollection<Side> sides)
    {
        leftRight.SetActive(sides.Contains(Side.Left) && sides.Contains(Side.Right));
        topBot.SetActive(sides.Contains(Side.Top) && sides.Contains(Side.Bottom));
        topLeft.SetActive(sides.Contains(Side.Top) && sides.Contains(Side.Left));
        topRight.SetActive(sides.Contains(Side.Top) && sides.Contains(Side.Right));
        botRight.SetActive(sides.Contains(Side.Bottom) && sides.Contains(Side.Right));
        botLeft.SetActive(sides.Contains(Side.Bottom) && sides.Contains(Side.Left));
    }
}
