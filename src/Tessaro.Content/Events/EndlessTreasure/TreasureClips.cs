/*
 * Supplies the two scale animations of a taken bundle, played by the ClipPlayer that TreasureCell
 * puts on the card. Clip names and lengths come from EndlessTreasureCell, so both sides share one
 * definition.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Events;

namespace Tessaro.Content.Events.EndlessTreasure;

/// <summary>A taken bundle pops with joy, then folds away so the column can move up.</summary>
public static class TreasureClips
{
    public static Clip[] All() => [Claim(), Remove()];

    /// <summary>
    /// Ends at full scale, which is where Remove starts, so one can follow the other without a
    /// jump.
    /// </summary>
    static Clip Claim() =>
        new Clip(EndlessTreasureCell.ClaimClip, EndlessTreasureCell.ClaimSeconds).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.12f, new Vector3(1.06f, 1.1f, 1f)),
            (0.33f, Vector3.One)
        );

    /// <summary>
    /// The last key brings the height to 0 while the width stops at 0.2.
    /// </summary>
    static Clip Remove() =>
        new Clip(EndlessTreasureCell.RemoveClip, EndlessTreasureCell.RemoveSeconds).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.2f, new Vector3(1.04f, 1.04f, 1f)),
            (0.83f, new Vector3(0.2f, 0f, 1f))
        );
}
