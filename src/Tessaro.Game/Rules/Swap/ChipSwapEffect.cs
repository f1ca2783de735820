using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>An arrow burst that points one way: the way a swapped chip goes, or a chip flying into a new special.</summary>
public class ChipSwapEffect : ParticleEffect
{
    public SceneObject? top;
    public SceneObject? right;
    public SceneObject? bottom;
    public SceneObject? left;

    /// <summary>Shows the arrow of the side (a diagonal shows none) and plays.</summary>
    public void Setup(Side side)
    {
        top?.SetActive(side == Side.Top);
        right?.SetActive(side == Side.Right);
        bottom?.SetActive(side == Side.Bottom);
        left?.SetActive(side == Side.Left);
        Play(null);
    }
}
