using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Ui;

/// <summary>
/// The curved path rewards fly along: a cubic curve from where the object is to the target, bulging toward the corner
/// between them, followed at an even speed.
/// </summary>
public static class FlightPath
{
    /// <summary>Samples used to measure the curve's length, so the flight keeps an even pace along it.</summary>
    public const int LengthSubdivisions = 10;

    /// <summary>
    /// The end and the two control points of a flight from <paramref name="fromPos"/> to <paramref name="toPos"/>:
    /// the corner is level with the start (or, reversed, with the target), and each control point lies halfway to it.
    /// </summary>
    public static Vector3[] GetBezierCurve(Vector2 fromPos, Vector2 toPos, bool reverseCurve)
    {
        var corner = reverseCurve ? new Vector2(fromPos.X, toPos.Y) : new Vector2(toPos.X, fromPos.Y);
        var first = (fromPos + corner) / 2;
        var second = (toPos + corner) / 2;
        return [new Vector3(toPos, 0), new Vector3(first, 0), new Vector3(second, 0)];
    }

    /// <summary>The point of the cubic curve at parameter <paramref name="t"/>.</summary>
    public static Vector3 Point(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, float t)
    {
        var u = 1 - t;
        return u * u * u * start + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * end;
    }

    /// <summary>Flies the object along the curve to <paramref name="path"/>'s end, tied to the object.</summary>
    public static Tween Fly(SceneObject obj, Vector3[] path, float duration, Ease ease)
    {
        var start = obj.Position;
        var end = path[0] with { Z = start.Z };
        var control1 = path[1] with { Z = start.Z };
        var control2 = path[2] with { Z = start.Z };
        var lengths = CumulativeLengths(start, control1, control2, end);
        var progress = 0f;
        return Tween
            .To(
                obj,
                () => progress,
                value =>
                {
                    progress = value;
                    var t = ParameterAt(lengths, value);
                    UiPlacement.SetPosition(obj, Point(start, control1, control2, end, t));
                },
                1f,
                duration
            )
            .SetEase(ease);
    }

    static float[] CumulativeLengths(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end)
    {
        var lengths = new float[LengthSubdivisions + 1];
        var previous = start;
        for (var i = 1; i <= LengthSubdivisions; i++)
        {
            var point = Point(start, control1, control2, end, i / (float)LengthSubdivisions);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        return lengths;
    }

    // Turns a share of the curve's length into the curve's parameter, linearly between the measured samples.
    static float ParameterAt(float[] lengths, float share)
    {
        var total = lengths[^1];
        if (total <= 0 || share >= 1)
            return Math.Clamp(share, 0, 1);
        var wanted = share * total;
        for (var i = 1; i < lengths.Length; i++)
        {
            if (lengths[i] < wanted)
                continue;
            var span = lengths[i] - lengths[i - 1];
            var within = span <= 0 ? 0 : (wanted - lengths[i - 1]) / span;
            return (i - 1 + within) / LengthSubdivisions;
        }
        return 1;
    }
}
