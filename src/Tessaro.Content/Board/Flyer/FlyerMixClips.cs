using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Flyer;

/// <summary>
/// How a flyer and the special it carries join as they take off: the two start one over the other, then the leader
/// swings ahead and up while the other tucks in behind and below it, and they fly on so. Played backwards, the pair
/// comes apart the other way round.
/// </summary>
public static class FlyerMixClips
{
    public const string FlyerNode = "Flyer";
    public const string CarriedNode = "Carried";
    private const string Join = "Join";
    private const float JoinSeconds = 0.35f;

    private static readonly Vector3 ahead = new(0.12f, 0.08f, 0);
    private static readonly Vector3 behind = new(-0.14f, -0.1f, 0);
    private static readonly Vector3 tucked = new(0.85f, 0.85f, 1);
    private static readonly Vector3 swollen = new(1.15f, 1.15f, 1);

    /// <summary>Adds the joining to a body (or its shadow); its two parts are the flyer and the carried chip.</summary>
    public static ClipPlayer AddTo(SceneObject body, bool flyerLeads) =>
        body.AddComponent(new ClipPlayer { Clips = [Joining(flyerLeads)], DefaultClip = Join });

    private static Clip Joining(bool flyerLeads)
    {
        var (leader, follower) = flyerLeads ? (FlyerNode, CarriedNode) : (CarriedNode, FlyerNode);
        return new Clip(Join, JoinSeconds, ClipWrap.ClampForever)
            .Vectors(
                leader,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.Zero),
                (JoinSeconds, ahead)
            )
            .Vectors(
                leader,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.One),
                (JoinSeconds * 0.5f, swollen),
                (JoinSeconds, Vector3.One)
            )
            .Vectors(
                follower,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.Zero),
                (JoinSeconds, behind)
            )
            .Vectors(follower, ClipBindings.ScaleKey, KeyInterpolation.Smooth, (0f, Vector3.One), (JoinSeconds, tucked))
            .Floats(follower, ClipBindings.AngleKey, KeyInterpolation.Smooth, (0f, 0f), (JoinSeconds, -18f));
    }
}
