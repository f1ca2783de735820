using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// A ribbon left behind by a moving object (a rocket's smoke): a point is recorded whenever the object has moved the
/// minimum distance, each point fades after <see cref="Time"/> seconds, and width and colour vary along the length
/// from the head (0) to the tail (1). Points sit in a ring of fixed size, so a trail allocates nothing while it runs.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int MaxPoints = 256;
    private readonly TrailPoint[] points = new TrailPoint[MaxPoints];
    private readonly Vector3[] positions = new Vector3[MaxPoints * 2];
    private readonly Vector2[] uvs = new Vector2[MaxPoints * 2];
    private readonly uint[] colors = new uint[MaxPoints * 2];
    private readonly int[] indices = new int[(MaxPoints - 1) * 6];
    private int first;
    private int count;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>The distance the object must move before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 4f;

    /// <summary>Width in world units along the length, head to tail.</summary>
    public LinearCurve Width { get; set; } = LinearCurve.Between(24, 0);

    /// <summary>Colour along the length, head to tail.</summary>
    public Gradient Color { get; set; } = Gradient.FadeOut(Graphics.Color.White);

    /// <summary>The colour at the head; setting it makes the colour a straight blend to the tail's.</summary>
    public Color StartColor
    {
        get => Color.Evaluate(0);
        set => Color = Gradient.Between(value, EndColor);
    }

    /// <summary>The colour at the tail; setting it makes the colour a straight blend from the head's.</summary>
    public Color EndColor
    {
        get => Color.Evaluate(1);
        set => Color = Gradient.Between(StartColor, value);
    }

    /// <summary>The picture stretched along the trail; plain colour without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Records new points while true.</summary>
    public bool Emitting { get; set; } = true;

    public bool Additive { get; set; }

    /// <summary>How many points the trail holds.</summary>
    public int PointCount => count;

    /// <summary>Forgets every point (after a teleport, or when the object is reused from a pool).</summary>
    public void Clear() => first = count = 0;

    protected internal override void OnEnable() => Clear();

    protected internal override void OnLateUpdate() => Advance(World.Clock.Time, Owner.Position);

    /// <summary>Drops expired points and records the object's position when it moved far enough.</summary>
    public void Advance(double now, Vector3 position)
    {
        while (count > 0 && now - points[first].Born > Time)
        {
            first = (first + 1) % MaxPoints;
            count--;
        }
        if (!Emitting)
            return;
        if (count > 0 && Vector3.Distance(Head().Position, position) < MinVertexDistance)
            return;
        if (count == MaxPoints)
        {
            first = (first + 1) % MaxPoints;
            count--;
        }
        points[(first + count) % MaxPoints] = new TrailPoint(position, now);
        count++;
    }

    public override void Draw(DrawContext context)
    {
        if (count < 2)
            return;
        var texture = Texture.White;
        var uv = Rect.Unit;
        if (Sprite is not null && !Sprite.TryGetPixels(out texture, out uv))
            return;
        context.SetTransform(Matrix4x4.Identity);
        var vertices = BuildStrip(uv);
        context.AddMesh(
            texture,
            positions.AsSpan(0, vertices),
            uvs.AsSpan(0, vertices),
            colors.AsSpan(0, vertices),
            indices.AsSpan(0, (count - 1) * 6)
        );
    }

    private ref TrailPoint Head() => ref points[(first + count - 1) % MaxPoints];

    private ref TrailPoint At(int fromHead) => ref points[(first + count - 1 - fromHead + MaxPoints) % MaxPoints];

    private int BuildStrip(Rect uv)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count > 1 ? (float)i / (count - 1) : 0f;
            var here = At(i).Position;
            var side = Side(i) * (Width.Evaluate(t) / 2);
            var color = Color.Evaluate(t);
            var packed = Additive ? PremultipliedColor.PackAdditive(color) : PremultipliedColor.Pack(color);
            var u = uv.X + t * uv.Width;
            positions[i * 2] = here + side;
            positions[i * 2 + 1] = here - side;
            uvs[i * 2] = new Vector2(u, uv.Y);
            uvs[i * 2 + 1] = new Vector2(u, uv.YMax);
            colors[i * 2] = colors[i * 2 + 1] = packed;
            if (i > 0)
                Stitch(i - 1);
        }
        return count * 2;
    }

    /// <summary>The unit perpendicular in the plane of the screen, averaged at inner points so joints do not pinch.</summary>
    private Vector3 Side(int i)
    {
        var ahead = i > 0 ? At(i - 1).Position : At(i).Position;
        var behind = i < count - 1 ? At(i + 1).Position : At(i).Position;
        var along = ahead - behind;
        var normal = new Vector3(-along.Y, along.X, 0);
        return normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
    }

    private void Stitch(int segment)
    {
        var a = segment * 2;
        var at = segment * 6;
        indices[at] = a;
        indices[at + 1] = a + 1;
        indices[at + 2] = a + 3;
        indices[at + 3] = a;
        indices[at + 4] = a + 3;
        indices[at + 5] = a + 2;
    }

    private readonly record struct TrailPoint(Vector3 Position, double Born);
}
