using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Content.Board.Flyer;

/// <summary>The flyer body's clips and the take-off relay's clip, all keyed on child nodes of their player.</summary>
static class FlyerClips
{
    public const string BodyPath = "Body";
    public const string RelayPath = "Relay";
    public const string StartFlyExpEvent = nameof(RocketChipEvent.OnStartFlyExpEffect);
    public const string DisappearEvent = nameof(RocketChipEvent.OnDisapear);

    private const float CreateSeconds = 0.3f;
    private const float FallSeconds = 0.15f;
    private const float LandSeconds = 0.25f;
    private const float StartFlySeconds = 0.35f;

    // The relay's parent is hidden at take-off, 0.03 s after the lift starts, so both events fall before that.
    private const float RelaySeconds = 0.05f;
    private const float BurstAt = 0.005f;
    private const float DisappearAt = 0.025f;

    private static readonly Vector3 one = Vector3.One;

    /// <summary>The four body clips; the creation clip also puts the relay back to sleep for a pooled clone.</summary>
    public static Clip[] Body() =>
        [
            new Clip(RocketChip.CreateClip, CreateSeconds)
                .Vectors(
                    BodyPath,
                    ClipBindings.ScaleKey,
                    KeyInterpolation.Smooth,
                    (0, Vector3.Zero),
                    (CreateSeconds * 0.7f, new Vector3(1.15f, 1.15f, 1)),
                    (CreateSeconds, one)
                )
                .Active(RelayPath, (0, false)),
            new Clip(RocketChip.StartFallClip, FallSeconds).Vectors(
                BodyPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0, one),
                (FallSeconds, new Vector3(0.92f, 1.08f, 1))
            ),
            new Clip(RocketChip.FallDownClip, LandSeconds).Vectors(
                BodyPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0, new Vector3(1.12f, 0.86f, 1)),
                (LandSeconds * 0.5f, new Vector3(0.96f, 1.04f, 1)),
                (LandSeconds, one)
            ),
            // The relay wakes as the flyer lifts, and its own clip sets the take-off burst off.
            new Clip(RocketChip.StartFlyClip, StartFlySeconds)
                .Vectors(
                    BodyPath,
                    ClipBindings.ScaleKey,
                    KeyInterpolation.Smooth,
                    (0, one),
                    (StartFlySeconds, new Vector3(1.25f, 1.25f, 1))
                )
                .Active(RelayPath, (0, true)),
        ];

    public static Clip Relay() =>
        new Clip(RocketChipEvent.FlyerStartClip, RelaySeconds)
            .Event(BurstAt, StartFlyExpEvent)
            .Event(DisappearAt, DisappearEvent);
}
