using System.Numerics;

namespace Tessaro.Content.Cars;

/// <summary>
/// The small hatchback's shell: short and upright, with a sloping windscreen, a long flat roof falling to a steep
/// tailgate, and two doors a side.
/// </summary>
public sealed class HatchbackShell : LoftedShell
{
    public static readonly HatchbackShell Shape = new();

    public override float HalfLength => 1.85f;
    public override float WheelBase => 1.2f;
    public override float WheelRadius => 0.3f;
    public override float BeltLine => 0.92f;
    public override (float Rear, float Front) CabinSpan => (-1.72f, 0.64f);
    protected override (float Low, float High) RearWindow => (1.08f, 1.36f);
    protected override float ScreenTop => 1.34f;

    // Flanks fine enough, row over row, for the flames decal's tongues to keep their shape.
    protected override int LowerPoints => 144;
    protected override float LowerByAngle => 0.1f;

    public override float HalfWidth(float z)
    {
        var w = 0.83f;
        w -= 0.2f * PastSquared(z, 1.4f, 0.45f);
        w -= 0.1f * PastSquared(-z, 1.5f, 0.35f);
        return w;
    }

    public override float TopLine(float z)
    {
        if (z >= 0.62f)
        {
            var s = (z - 0.62f) / 1.23f;
            return 0.91f - 0.1f * MathF.Pow(s, 1.4f) - (z > 1.68f ? 0.16f * Square((z - 1.68f) / 0.17f) : 0f);
        }
        if (z < -1.58f)
            return BeltLine - 0.06f * Square((-1.58f - z) / 0.27f);
        return BeltLine;
    }

    protected override float SillLine(float z)
    {
        var b = 0.27f;
        b += 0.14f * PastSquared(z, 1.55f, 0.3f);
        b += 0.1f * PastSquared(-z, 1.6f, 0.25f);
        return b;
    }

    protected override float RoofLine(float z)
    {
        if (z > -0.2f)
        {
            var s = Math.Clamp((0.64f - z) / 0.84f, 0f, 1f);
            return BeltLine - 0.02f + 0.52f * (1f - MathF.Pow(1f - s, 1.7f));
        }
        if (z >= -1.25f)
            return 1.42f - 0.04f * Square((-0.2f - z) / 1.05f);
        var t = Math.Clamp((-1.25f - z) / 0.47f, 0f, 1f);
        return 1.38f - 0.36f * MathF.Pow(t, 1.6f);
    }

    // A window in each door, the pillar between them left in paint.
    protected override bool IsSideWindow(Vector3 p) => p.Z is > -0.3f and < 0.48f or > -1.3f and < -0.44f;
}
