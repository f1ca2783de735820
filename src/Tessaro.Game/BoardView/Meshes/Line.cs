/*
 * Holds the points and settings of a line and rebuilds its mesh when they change. The mutators set
 * changed, and OnUpdate answers with one Refresh per frame however many edits came before. Refresh
 * picks the builder by type; the builder calls GetPoint for neighbours and Hand to fill the mesh
 * and pass it to the renderer. The small vector helpers at the end guard against zero lengths.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>Turns a list of 2D points into a flat band, a chain of quads or every other quad, rebuilt after a change.</summary>
public sealed partial class Line : Component
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a distance of about 0.00001.
    /// </summary>
    private const float SamePoint = 9.9999994e-11f;

    /// <summary>How the points are joined.</summary>
    public enum ConnectionType
    {
        Thread = 0,
        Chain = 1,
        Brick = 2,
    }

    /// <summary>
    /// Writing type, smooth, smoothPower or the list directly does not set changed; the caller has
    /// to set it for the line to be rebuilt.
    /// </summary>
    public ConnectionType type = ConnectionType.Thread;
    public int smooth;
    public float smoothPower = 0.33f;
    public List<Vector2> points = [];
    /// <summary>
    /// Copied into the thickness property once, in OnCreate; later changes must go through the
    /// property.
    /// </summary>
    public float Thickness = 1;
    private float _thickness = 1;
    private bool _loop;
    private MeshRenderer? _filter;
    public bool changed = true;
    private Mesh? _mesh;

    public float thickness
    {
        get => _thickness;
        set => Change(ref _thickness, value);
    }

    public bool loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
                return;
            _loop = value;
            changed = true;
        }
    }

    public MeshRenderer? filter => _filter ??= Owner.GetComponent<MeshRenderer>();

    public Mesh mesh => _mesh ??= new Mesh { Name = "Line_" + GetHashCode() };

    protected override void OnCreate() => thickness = Thickness;

    protected override void OnUpdate()
    {
        if (!changed)
            return;
        // The flag is cleared only after the build, so a Refresh that throws is tried again.
        // Calling Refresh directly leaves the flag as it was.
        Refresh();
        changed = false;
    }

    public void AddPoint(Vector2 point)
    {
        points.Add(point);
        changed = true;
    }

    public void ChangePoint(int id, Vector2 point)
    {
        if (id < 0 || id >= points.Count || Vector2.DistanceSquared(points[id], point) < SamePoint)
            return;
        points[id] = point;
        changed = true;
    }

    public void Clear()
    {
        points.Clear();
        changed = true;
    }

    public void Refresh()
    {
        switch (type)
        {
            case ConnectionType.Thread:
                RefreshThread();
                break;
            case ConnectionType.Chain:
            case ConnectionType.Brick:
                RefreshBrick();
                break;
        }
    }

    /// <summary>The point at a virtual index that runs past both ends: looped, or mirrored through the end point.</summary>
    public Vector2 GetPoint(int i, List<Vector2> list)
    {
        if (list.Count == 0)
            return Vector2.Zero;
        if (list.Count == 1)
            return list[0];
        // For an open line from (0, 0) to (1, 0), index -1 gives (-1, 0) and index 2 gives (2, 0),
        // so the end directions carry straight on.
        if (i < 0)
            return loop ? list[^1] : list[0] - (list[1] - list[0]);
        if (i >= list.Count)
            return loop ? list[0] : list[^1] - (list[^2] - list[^1]);
        return list[i];
    }

    private void Change(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        changed = true;
    }

    private void Hand(List<Vector3> vertices, List<int> triangles, List<Vector2> uvs)
    {
        // The mesh is reused, so it is emptied before the new lists go in, and old triangles
        // cannot refer to a shorter vertex list.
        mesh.Clear();
        mesh.SetPositions([.. vertices]);
        mesh.SetTriangles([.. triangles]);
        mesh.SetUvs(0, [.. uvs]);
        if (filter is not null)
            filter.Mesh = mesh;
    }

    /// <summary>
    /// Normalising a zero vector would give NaN; zero instead makes the geometry collapse onto the
    /// point.
    /// </summary>
    private static Vector2 Normalise(Vector2 v) => v.Length() > 1e-5f ? Vector2.Normalize(v) : Vector2.Zero;

    private static Vector2 Turn90(Vector2 v) => new(-v.Y, v.X);

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
            return 0;
        // Rounding can push the ratio just past 1, where Acos returns NaN, hence the clamp. The
        // result is unsigned, from 0 to 180 degrees.
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) * 180 / MathF.PI;
    }
}
