namespace Tessaro.Engine.Graphics;

/// <summary>
/// A page of premultiplied RGBA pixels kept on the CPU, row 0 at the top. Every change raises <see cref="Version"/> and
/// widens the dirty rows, which the backend uploads before its next draw. Writers and the uploader share its lock.
/// </summary>
public sealed class Texture
{
    private static readonly System.Collections.Concurrent.ConcurrentQueue<int> released = new();
    private static int nextId;
    private int dirtyTop = int.MaxValue;
    private int dirtyBottom = -1;

    public Texture(int width, int height, string name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref nextId);
        MarkDirty(0, height);
    }

    /// <summary>A 1 x 1 white page, for untextured quads and meshes.</summary>
    public static Texture White { get; } = CreateWhite();

    /// <summary>A 1 x 1 clear page: what a sprite without pixels yet answers, so a caller that draws anyway shows nothing.</summary>
    public static Texture Transparent { get; } = new(1, 1, "transparent");

    /// <summary>A number that tells textures apart without hashing the object.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, four bytes a pixel, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Raised on every change.</summary>
    public int Version { get; private set; }

    /// <summary>Held while pixels are written or uploaded.</summary>
    public Lock Gate { get; } = new();

    /// <summary>Copies premultiplied rows into the page at (x, y), y from the top; the caller holds <see cref="Gate"/>.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> source, int sourceStride)
    {
        for (var row = 0; row < height; row++)
        {
            var from = source.Slice(row * sourceStride, width * 4);
            from.CopyTo(Pixels.AsSpan(((y + row) * Width + x) * 4, width * 4));
        }
        MarkDirty(y, y + height);
    }

    /// <summary>Records that rows [top, bottom) changed; the caller holds <see cref="Gate"/>.</summary>
    public void MarkDirty(int top, int bottom)
    {
        dirtyTop = Math.Min(dirtyTop, Math.Max(0, top));
        dirtyBottom = Math.Max(dirtyBottom, Math.Min(Height, bottom));
        Version++;
    }

    /// <summary>Hands the changed rows to the uploader and forgets them; the caller holds <see cref="Gate"/>.</summary>
    public bool TakeDirtyRows(out int top, out int bottom)
    {
        top = dirtyTop;
        bottom = dirtyBottom;
        dirtyTop = int.MaxValue;
        dirtyBottom = -1;
        return bottom > top;
    }

    /// <summary>True once the owner let go of it; backends free its device copy.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Says the texture will not be drawn again, so backends can free it.</summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        released.Enqueue(Id);
    }

    /// <summary>The next released texture's id for a backend to free; false when there is none.</summary>
    public static bool TakeReleased(out int id) => released.TryDequeue(out id);

    public override string ToString() => $"{Name} ({Width}x{Height})";

    private static Texture CreateWhite()
    {
        var white = new Texture(1, 1, "white");
        white.Pixels.AsSpan().Fill(255);
        return white;
    }
}
