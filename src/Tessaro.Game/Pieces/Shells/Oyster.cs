using System.Numerics;
using Tessaro.BoardView;

namespace Tessaro.Pieces.Shells;

/// <summary>The scallop: a chip whose layers, hits and looks all come from its template.</summary>
public sealed class Oyster : BaseChip;

/// <summary>The scallop's component; everything it does is the template's.</summary>
public sealed class OysterContent : BaseContent;

/// <summary>A collected pearl arcs up over its counter and drops onto it.</summary>
public sealed class OysterCollectEffect : SplineMoveEffect
{
    private const float Rise = 2;

    public override void CreatePath() =>
        spline.StartWithPoints(
            OnChangeSection,
            [Owner.Position, targetPosition + Vector3.UnitY * Rise, targetPosition]
        );
}
