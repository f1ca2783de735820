using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Specials;

/// <summary>
/// The glint that catches a special chip now and then while it waits: a star flashes at one of a few spots on its
/// face, picked at random, and each flash schedules the next one a moment later.
/// </summary>
public static class SpecialTwinkle
{
    public const string Sprite = "fx/twinkle";
    private const string IdleList = "Idle";
    private const float FlashSeconds = 0.45f;
    private const float PauseSeconds = 1.7f;
    private const float Size = 0.34f;
    private const int Order = BoardOrders.Chip + 1;

    /// <summary>Where a flash may appear, in board units from the chip's centre: always on the lit, upper half.</summary>
    private static readonly Vector3[] spots = [new(-0.15f, 0.16f, 0), new(0.14f, 0.18f, 0), new(-0.2f, -0.02f, 0)];

    public static void Add(SceneObject root)
    {
        var twinkle = new SceneObject("Twinkle", root) { LocalScale = Vector3.Zero };
        twinkle.AddComponent(
            new BoardSprite
            {
                key = Sprite,
                size = Size,
                order = Order,
            }
        );
        ChipSorting.Add(twinkle, Order);
        var player = twinkle.AddComponent(new ClipPlayer());
        twinkle.AddComponent(
            new RandomAnimator
            {
                anim = player,
                awakeAnim = IdleList,
                delay = PauseSeconds,
                clips = [new RandomAnimator.RandomClip { name = IdleList, clips = [.. spots.Select(Flash)] }],
            }
        );
    }

    private static Clip Flash(Vector3 spot, int index) =>
        new Clip($"Twinkle_{index}", FlashSeconds)
            .Vectors("", ClipBindings.LocalPositionKey, KeyInterpolation.Constant, (0f, spot), (FlashSeconds, spot))
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.Zero),
                (FlashSeconds * 0.4f, Vector3.One),
                (FlashSeconds, Vector3.Zero)
            )
            .Floats("", ClipBindings.AngleKey, KeyInterpolation.Linear, (0f, 0f), (FlashSeconds, 60f))
            .Event(FlashSeconds, nameof(RandomAnimator.DelayAnimName), IdleList);
}
