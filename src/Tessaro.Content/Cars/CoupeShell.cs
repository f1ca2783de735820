using System.Numerics;

namespace Tessaro.Content.Cars;

/// <summary>
/// The sports coupe's shell: long, low and wide, with a falling nose, flared arches, a fastback roof sweeping down
/// to a short tail and a small ducktail lip.
/// </summary>
public sealed class CoupeShell : LoftedShell
{
    public static readonly CoupeShell Shape = new();

    public override float HalfLength => 2.2f;
    public override float WheelBase => 1.32f;
    public override float WheelRadius => 0.33f;
    public override float BeltLine => 0.8f;
    public override (float Rear, float Front) CabinSpan => (-1.75f, 0.55f);
    protected override float LowerSquareness => 3.6f;
    protected override float CabinSquareness => 4.5f;
    protected override float CabinTaper => 0.3f;
    protected override (float Low, float High) RearWindow => (0.9f, 1.1f);
    protected override float ScreenTop => 1.14f;
    protected override float RearWindowUpward => 1f;

    public override float HalfWidth(float z)
    {
        var w = 0.86f;
        foreach (var wheel in new[] { WheelBase, -WheelBase })
            w += 0.06f * MathF.Max(0f, 1f - Square((z - wheel) / 0.6f));
        w -= 0.25f * PastSquared(z, 1.7f, 0.5f);
        w -= 0.12f * PastSquared(-z, 1.9f, 0.3f);
        return w;
    }

    public override float TopLine(float z)
    {
        if (z >= 0.5f)
        {
            var s = (z - 0.5f) / 1.7f;
            return BeltLine - 0.22f * MathF.Pow(s, 1.2f) - (z > 2.05f ? 0.12f * Square((z - 2.05f) / 0.15f) : 0f);
        }
        if (z < -1.75f)
        {
            var lip = BeltLine + 0.05f * Ramp(-z, 1.75f, 2.0f);
            return z < -2.02f ? lip - 0.14f * Square((-2.02f - z) / 0.18f) : lip;
        }
        return BeltLine;
    }

    protected override float SillLine(float z)
    {
        var b = 0.3f;
        b += 0.1f * PastSquared(z, 1.95f, 0.25f);
        b += 0.1f * PastSquared(-z, 1.95f, 0.25f);
        return b;
    }

    protected override float RoofLine(float z)
    {
        const float roof = 1.2f;
        if (z > -0.1f)
        {
            var s = Math.Clamp((0.55f - z) / 0.65f, 0f, 1f);
            return BeltLine - 0.02f + (roof - BeltLine) * (1f - MathF.Pow(1f - s, 1.8f));
        }
        if (z >= -0.5f)
            return roof;
        var t = Math.Clamp((-0.5f - z) / 1.25f, 0f, 1f);
        return roof - (roof - BeltLine) * MathF.Pow(t, 1.3f);
    }

    // Level with where the side glass turns up into the roof along the doors. Higher, the glass climbed into a tooth
    // where the roof starts to fall towards the windscreen, and left a notch in the pillar's top.
    private const float SideWindowTop = 1.1f;

    protected override bool IsSideWindow(Vector3 p) => p.Z is > -1.1f and < 0.38f && p.Y < SideWindowTop;

    protected override Func<Vector3, Vector3, float>[] SideWindowEdges => [(p, _) => SideWindowTop - p.Y];
}
