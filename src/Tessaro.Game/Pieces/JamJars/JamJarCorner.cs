using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.JamJars;

/// <summary>The stopper at an open end of a jam jar chain: one drawing per straight side, at most one shown.</summary>
public sealed class JamJarCorner : Component
{
    public required SceneObject objTop;
    public required SceneObject objBot;
    public required SceneObject objLeft;
    public required SceneObject objRight;

    /// <summary>Shows the stopper on one straight side; any other side hides them all.</summary>
    public void SetSide(Side side)
    {
        objTop.SetActive(side == Side.Top);
        objBot.SetActive(side == Side.Bottom);
        objLeft.SetActive(side == Side.Left);
        objRight.SetActive(side == Side.Right);
    }

    public void TurnOffAllSide() => SetSide(Side.Center);
}
