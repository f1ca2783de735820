/*
 * Supplies the race car's skins and its four looping or single moves as key-framed clips.
 * CarRaceLane gives both sets to the ClipPlayer on the car's body, under the names BoatRaceItem
 * defines, so the race can ask for them by those names. The clips touch only angle and scale,
 * which leaves the car's place on the road to others.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Events;

namespace Tessaro.Content.Events.CarRace;

/// <summary>The race car's moves: it idles on its springs, revs now and then, leans into a drive and hops over the line.</summary>
public static class CarRaceClips
{
    public const string OwnCar = "icons/race/race_car:own";
    public const string RivalCar = "icons/race/race_car";

    /// <summary>
    /// Each skin puts one sprite into the car's single slot; SkinSlot on the body image receives
    /// it.
    /// </summary>
    public static Skin[] Skins() =>
        [new Skin(BoatRaceItem.OwnSkin).Slot("", OwnCar), new Skin(BoatRaceItem.OtherSkin).Slot("", RivalCar)];

    public static Clip[] All() => [Idle(), Rev(), Run(), Finish()];

    /// <summary>
    /// First and last keys are equal, so the loop closes without a jump.
    /// </summary>
    static Clip Idle() =>
        new Clip(BoatRaceItem.BoatAnimation.Idle, 1.2f, ClipWrap.Loop).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.6f, new Vector3(1.02f, 0.97f, 1f)),
            (1.2f, Vector3.One)
        );

    static Clip Rev() =>
        new Clip(BoatRaceItem.BoatAnimation.Idle2, 0.8f, ClipWrap.Loop)
            .Floats("", ClipBindings.AngleKey, KeyInterpolation.Smooth, (0f, 0f), (0.2f, 4f), (0.4f, -1f), (0.8f, 0f))
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.One),
                (0.2f, new Vector3(0.96f, 1.05f, 1f)),
                (0.8f, Vector3.One)
            );

    /// <summary>
    /// Starts and ends leaning at 3 degrees rather than at rest, so the car stays tilted through
    /// every repeat.
    /// </summary>
    static Clip Run() =>
        new Clip(BoatRaceItem.BoatAnimation.Run, 0.3f, ClipWrap.Loop)
            .Floats("", ClipBindings.AngleKey, KeyInterpolation.Smooth, (0f, 3f), (0.15f, 5f), (0.3f, 3f))
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(1.04f, 0.97f, 1f)),
                (0.15f, new Vector3(1f, 1.02f, 1f)),
                (0.3f, new Vector3(1.04f, 0.97f, 1f))
            );

    /// <summary>
    /// Has no loop, and its last keys bring angle and scale back to rest, so the car ends level.
    /// </summary>
    static Clip Finish() =>
        new Clip(BoatRaceItem.BoatAnimation.Finish, 0.9f)
            .Floats("", ClipBindings.AngleKey, KeyInterpolation.Smooth, (0f, 0f), (0.25f, 8f), (0.6f, -3f), (0.9f, 0f))
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.One),
                (0.25f, new Vector3(0.92f, 1.12f, 1f)),
                (0.5f, new Vector3(1.08f, 0.94f, 1f)),
                (0.9f, Vector3.One)
            );
}
