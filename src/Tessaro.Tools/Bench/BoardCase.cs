/*
 * Draws a backdrop and a 9 by 9 grid of chips straight through Raylib, with no game world behind
 * them. The textures load while the case is constructed, so the window must already be open, and
 * they are held until Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Tessaro.Tools.Bench;

/// <summary>The second floor: the level backdrop and a board of 81 chips, each chip its own texture.</summary>
public sealed class BoardCase : BenchCase, IDisposable
{
    private const int Side = 9;
    private const int Cell = 56;
    private readonly Texture2D backdrop = BenchTextures.Load("backgrounds/level", Width, Height);
    private readonly Texture2D[] chips = BenchTextures
        .Chips.Select(c => BenchTextures.Load("board/chips/" + c, Cell, Cell))
        .ToArray();

    public override string Name => "floor: background + 81 sprites";

    protected override void Frame(int index)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexture(backdrop, 0, 0, Color.White);
        var origin = new Vector2((Width - Side * Cell) / 2f, (Height - Side * Cell) / 2f);
        for (var i = 0; i < Side * Side; i++)
        {
            // With six chips, 7 leaves a remainder of 1, so neighbours in a row differ; cell 8
            // shows chip 2, then chip 3 from frame 30.
            var chip = chips[(i * 7 + index / 30) % chips.Length];
            Raylib.DrawTextureV(chip, origin + new Vector2(i % Side, i / Side) * Cell, Color.White);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(backdrop);
        foreach (var chip in chips)
            Raylib.UnloadTexture(chip);
    }
}
