using Raylib_cs;
using Tessaro.Engine.Graphics;

namespace Tessaro.Desktop.Rendering;

/// <summary>The device copies of engine textures, uploaded on first use and refreshed row-wise when they change.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;

    // Textures nobody released but nobody holds any more are looked for this often, in frames.
    private const int SweepInterval = 300;

    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> forgotten = [];
    private int framesToSweep = SweepInterval;

    /// <summary>Uploads this frame.</summary>
    public int Uploads { get; private set; }

    /// <summary>Starts a frame: clears the counts and frees the device copies of released textures.</summary>
    public void BeginFrame()
    {
        Uploads = 0;
        while (Texture.TakeReleased(out var id))
            Unload(id);
        if (--framesToSweep > 0)
            return;
        framesToSweep = SweepInterval;
        SweepForgotten();
    }

    private void SweepForgotten()
    {
        forgotten.Clear();
        foreach (var (id, entry) in entries)
        {
            if (!entry.Owner.TryGetTarget(out _))
                forgotten.Add(id);
        }
        foreach (var id in forgotten)
            Unload(id);
    }

    private void Unload(int id)
    {
        if (entries.Remove(id, out var entry))
            Rlgl.UnloadTexture(entry.Id);
    }

    /// <summary>The device texture for an engine texture, uploaded or refreshed as needed.</summary>
    public uint Prepare(Texture texture)
    {
        if (entries.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
            return entry.Id;
        lock (texture.Gate)
        {
            if (entry.Id == 0)
            {
                var created = Create(texture);
                entries[texture.Id] = new Entry(created, texture.Version, new WeakReference<Texture>(texture));
                return created;
            }
            var id = Refresh(texture, entry.Id);
            entries[texture.Id] = entry with { Version = texture.Version };
            return id;
        }
    }

    public void Release(Texture texture) => Unload(texture.Id);

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Rlgl.UnloadTexture(entry.Id);
        entries.Clear();
    }

    private uint Create(Texture texture)
    {
        texture.TakeDirtyRows(out _, out _);
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(id, MinFilter, Linear);
        Rlgl.TextureParameters(id, MagFilter, Linear);
        Rlgl.TextureParameters(id, WrapS, ClampToEdge);
        Rlgl.TextureParameters(id, WrapT, ClampToEdge);
        Uploads++;
        return id;
    }

    private uint Refresh(Texture texture, uint id)
    {
        if (!texture.TakeDirtyRows(out var top, out var bottom))
            return id;
        // Whole rows are contiguous in memory, so a band of rows goes up in one call.
        fixed (byte* pixels = texture.Pixels)
        {
            var band = pixels + (long)top * texture.Width * 4;
            Rlgl.UpdateTexture(id, 0, top, texture.Width, bottom - top, PixelFormat.UncompressedR8G8B8A8, band);
        }
        Uploads++;
        return id;
    }

    /// <summary>A device texture, the version it holds, and its engine texture, held weakly so it can be collected.</summary>
    private readonly record struct Entry(uint Id, int Version, WeakReference<Texture> Owner);
}
