namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// How richly the 3D pass lights the world: how many lamps near the eye it takes, and whether surfaces show the
/// studio reflection, rim and highlight. A quality setting picks one; the plain form serves screens that need no
/// showroom look.
/// </summary>
public sealed record RenderPipeline3D(string Name, int MaxLamps, bool Reflections)
{
    /// <summary>The most lamps the lit shader can take at once.</summary>
    public const int LampLimit = 8;

    /// <summary>The key and ambient light alone, matte: what the pass draws with no pipeline switched on.</summary>
    public static readonly RenderPipeline3D Plain = new("Plain", 0, false);

    /// <summary>Every lamp and the full showroom look, until a quality setting says otherwise.</summary>
    public static readonly RenderPipeline3D Studio = new("Studio", LampLimit, true);

    private static readonly WorldLocal<RenderPipeline3D[]> active = new(() => [Studio]);

    /// <summary>The pipeline the 3D pass draws with now.</summary>
    public static RenderPipeline3D Active
    {
        get => active.Value[0];
        set => active.Value[0] = value;
    }

    /// <summary>The lamps a frame takes, within what the shader holds.</summary>
    public int Lamps => Math.Clamp(MaxLamps, 0, LampLimit);
}
