using System.Numerics;
using Raylib_cs;

namespace Tessaro.Tools.Bench;

/// <summary>
/// 2,000 sprites that move every frame, all cut from one atlas, so the batcher can draw them together. Draw calls
/// are counted as the batcher makes them: one per run of one texture, and one more each time the batch fills.
/// </summary>
// TODO(feature): count the drawing seam's own draw calls once its renderer lands.
public sealed class AtlasCase : BenchCase, IDisposable
{
    public const string CaseName = "2,000 moving atlas sprites";
    private const int Count = 2000;
    private const int Cell = 48;
    private const int QuadsPerBatch = 8192;

    private readonly Texture2D atlas = BenchTextures.ChipAtlas(Cell);
    private readonly Vector2[] positions = new Vector2[Count];
    private readonly Vector2[] velocities = new Vector2[Count];
    private readonly int[] frames = new int[Count];
    private int drawCalls;

    public AtlasCase()
    {
        var random = new Random(7);
        for (var i = 0; i < Count; i++)
        {
            positions[i] = new Vector2(random.NextSingle() * (Width - Cell), random.NextSingle() * (Height - Cell));
            velocities[i] = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6f;
            frames[i] = random.Next(BenchTextures.Chips.Length);
        }
    }

    public override string Name => CaseName;

    protected override int? DrawCalls => drawCalls;

    protected override void Frame(int index)
    {
        Move();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        var size = new Vector2(Cell, Cell);
        for (var i = 0; i < Count; i++)
        {
            var source = new Rectangle(frames[i] * Cell, 0, Cell, Cell);
            Raylib.DrawTexturePro(atlas, source, new Rectangle(positions[i], size), Vector2.Zero, 0, Color.White);
        }
        Raylib.EndDrawing();
        // One texture throughout: one run, split only where the batch fills.
        drawCalls = (Count + QuadsPerBatch - 1) / QuadsPerBatch;
    }

    private void Move()
    {
        for (var i = 0; i < Count; i++)
        {
            var p = positions[i] + velocities[i];
            if (p.X < 0 || p.X > Width - Cell)
                velocities[i].X = -velocities[i].X;
            if (p.Y < 0 || p.Y > Height - Cell)
                velocities[i].Y = -velocities[i].Y;
            positions[i] = Vector2.Clamp(p, Vector2.Zero, new Vector2(Width - Cell, Height - Cell));
        }
    }

    public void Dispose() => Raylib.UnloadTexture(atlas);
}
