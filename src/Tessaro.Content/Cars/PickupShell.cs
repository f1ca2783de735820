/*
 * Gives the lofting base class the pickup's measurements as fixed sizes and as curves over z,
 * which runs from the tail at -2.3 to the nose at 2.3. Width, top and sill curves shape the lower
 * body, while the roof curve and window tests shape the cabin. The curves hold no state, but their
 * breakpoints repeat the half length and cabin span as plain numbers, so these must change
 * together.
 */
using System.Numerics;

namespace Tessaro.Content.Cars;

/// <summary>
/// The pickup's shell: a tall, square-shouldered body with a long flat hood, an upright single cab and an open bed
/// behind it whose walls the model adds on top of the lower body.
/// </summary>
public sealed class PickupShell : LoftedShell
{
    public static readonly PickupShell Shape = new();

    public const float BedFront = -0.55f;
    public const float BedRear = -2.22f;
    public const float BedWall = 0.34f;

    public override float HalfLength => 2.3f;
    public override float WheelBase => 1.45f;
    public override float WheelRadius => 0.38f;
    public override float BeltLine => 1.08f;
    public override (float Rear, float Front) CabinSpan => (-0.5f, 1.0f);
    protected override float LowerSquareness => 8f;
    protected override float CabinSquareness => 7f;
    protected override float CabinTaper => 0.12f;
    protected override (float Low, float High) RearWindow => (1.24f, 1.62f);
    protected override float ScreenTop => SideWindowTop;

    public override float HalfWidth(float z)
    {
        var w = 0.9f;
        w -= 0.12f * PastSquared(z, 1.95f, 0.35f);
        w -= 0.05f * PastSquared(-z, 2.1f, 0.2f);
        return w;
    }

    public override float TopLine(float z)
    {
        if (z < 0.95f)
            return BeltLine;
        // The hood falls evenly by 0.05 over the 1.35 from 0.95 to the nose, starting from zero so
        // it meets the belt line without a step.
        var top = BeltLine - 0.05f * (z - 0.95f) / 1.35f;
        top -= 0.22f * PastSquared(z, 2.08f, 0.22f);
        return top;
    }

    protected override float SillLine(float z)
    {
        var b = 0.5f;
        b += 0.12f * PastSquared(z, 2.0f, 0.3f);
        b += 0.08f * PastSquared(-z, 2.05f, 0.25f);
        return b;
    }

    protected override float RoofLine(float z)
    {
        const float roof = 1.8f;
        if (z > 0.35f)
        {
            // Runs from 0 at the windscreen's foot to 1 at the roof; halfway, z = 0.675 gives a
            // height of about 1.53.
            var s = Math.Clamp((1.0f - z) / 0.65f, 0f, 1f);
            return BeltLine - 0.02f + (roof - BeltLine) * (1f - MathF.Pow(1f - s, 1.5f));
        }
        if (z >= -0.3f)
            return roof;
        // Cubing keeps the roof nearly level before it drops: z = -0.4 gives 1.71, and -0.5 lands
        // on the belt line.
        var t = Math.Clamp((-0.3f - z) / 0.2f, 0f, 1f);
        return roof - (roof - BeltLine) * MathF.Pow(t, 3f);
    }

    private const float SideWindowTop = 1.72f;

    protected override bool IsSideWindow(Vector3 p) => p.Z is > -0.3f and < 0.62f && p.Y < SideWindowTop;

    /// <summary>
    /// Positive below the window's top edge and zero on it, matching the height limit in
    /// IsSideWindow.
    /// </summary>
    protected override Func<Vector3, Vector3, float>[] SideWindowEdges => [(p, _) => SideWindowTop - p.Y];
}
