using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Animation;

namespace Tessaro.Content.Cars;

/// <summary>The clips on a car's root: its drop into the garage, the shake, the stance range and the lift hops.</summary>
public static class CarRootClips
{
    public const string Stance = "CarStance";
    public const string Shake = "CarShake";

    public static List<Clip> All(float fallHeight, float stanceDrop) =>
        [Fall(fallHeight), ShakeClip(), StanceClip(stanceDrop), LiftHop("CarUp"), LiftHop("CarDown")];

    private static Clip Fall(float height) =>
        new Clip(CarObject.AnimCarFall, 0.9f).Vectors(
            "Scale",
            ClipBindings.LocalPositionKey,
            KeyInterpolation.Smooth,
            (0f, new Vector3(0, height, 0)),
            (0.45f, Vector3.Zero),
            (0.6f, new Vector3(0, 0.12f, 0)),
            (0.75f, Vector3.Zero),
            (0.9f, Vector3.Zero)
        );

    /// <summary>The tweak slider's range: from the stock ride height down to a slammed stance.</summary>
    private static Clip StanceClip(float drop) =>
        new Clip(Stance, 1f).Vectors(
            "Scale/UpperPart",
            ClipBindings.LocalPositionKey,
            KeyInterpolation.Linear,
            (0f, Vector3.Zero),
            (1f, new Vector3(0, -drop, 0))
        );

    /// <summary>A small settle as the lift takes or leaves the car.</summary>
    private static Clip LiftHop(string name) =>
        new Clip(name, 0.4f).Vectors(
            "Scale",
            ClipBindings.LocalPositionKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.Zero),
            (0.15f, new Vector3(0, 0.04f, 0)),
            (0.4f, Vector3.Zero)
        );

    private static Clip ShakeClip() =>
        new Clip(Shake, 0.5f).Vectors(
            "Scale",
            ClipBindings.RotationKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.Zero),
            (0.1f, new Vector3(0, 0, 1.5f)),
            (0.25f, new Vector3(0, 0, -1.2f)),
            (0.4f, new Vector3(0, 0, 0.5f)),
            (0.5f, Vector3.Zero)
        );
}
