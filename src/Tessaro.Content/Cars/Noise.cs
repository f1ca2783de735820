using System.Numerics;

namespace Tessaro.Content.Cars;

/// <summary>Smooth value noise in space, for rust blotches and dents; the same point always gives the same value.</summary>
public static class Noise
{
    public static float At(Vector3 p)
    {
        var cell = default(Cell);
        return At(p, ref cell);
    }

    /// <summary>
    /// The noise at <paramref name="p"/>, keeping in <paramref name="cell"/> the corners of the lattice cell it falls
    /// in. A mesh's corners come one after another along its surface, and most fall in the cell of the one before: the
    /// corners' values, a sine each, are then not worked out again. The value is the same as without the cell.
    /// </summary>
    public static float At(Vector3 p, ref Cell cell)
    {
        var i = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), MathF.Floor(p.Z));
        if (!cell.Holds(i))
            cell = new Cell(i);
        var f = p - i;
        var u = f * f * (new Vector3(3f) - 2f * f);
        var x00 = Lerp(cell.C000, cell.C100, u.X);
        var x10 = Lerp(cell.C010, cell.C110, u.X);
        var x01 = Lerp(cell.C001, cell.C101, u.X);
        var x11 = Lerp(cell.C011, cell.C111, u.X);
        return Lerp(Lerp(x00, x10, u.Y), Lerp(x01, x11, u.Y), u.Z);
    }

    /// <summary>Three octaves, 0 to 1.</summary>
    public static float Fractal(Vector3 p) => (At(p) * 0.57f + At(p * 2.1f) * 0.29f + At(p * 4.3f) * 0.14f);

    /// <summary>Three octaves, 0 to 1, each keeping its cell as <see cref="At(Vector3, ref Cell)"/> does.</summary>
    public static float Fractal(Vector3 p, ref Octaves cells) =>
        (
            At(p, ref cells.First) * 0.57f
            + At(p * 2.1f, ref cells.Second) * 0.29f
            + At(p * 4.3f, ref cells.Third) * 0.14f
        );

    private static float Hash(Vector3 p)
    {
        var h = MathF.Sin(Vector3.Dot(p, new Vector3(127.1f, 311.7f, 74.7f))) * 43758.5453f;
        return h - MathF.Floor(h);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A lattice cell and the noise's values at its eight corners; the default holds none.</summary>
    public readonly struct Cell
    {
        private readonly Vector3 origin;
        private readonly bool filled;

        public Cell(Vector3 origin)
        {
            this.origin = origin;
            filled = true;
            C000 = Hash(origin + new Vector3(0, 0, 0));
            C100 = Hash(origin + new Vector3(1, 0, 0));
            C010 = Hash(origin + new Vector3(0, 1, 0));
            C110 = Hash(origin + new Vector3(1, 1, 0));
            C001 = Hash(origin + new Vector3(0, 0, 1));
            C101 = Hash(origin + new Vector3(1, 0, 1));
            C011 = Hash(origin + new Vector3(0, 1, 1));
            C111 = Hash(origin + new Vector3(1, 1, 1));
        }

        public float C000 { get; }
        public float C100 { get; }
        public float C010 { get; }
        public float C110 { get; }
        public float C001 { get; }
        public float C101 { get; }
        public float C011 { get; }
        public float C111 { get; }

        public bool Holds(Vector3 corner) => filled && origin == corner;
    }

    /// <summary>The cells of the three octaves of <see cref="Fractal(Vector3, ref Octaves)"/>.</summary>
    public struct Octaves
    {
        public Cell First;
        public Cell Second;
        public Cell Third;
    }
}
