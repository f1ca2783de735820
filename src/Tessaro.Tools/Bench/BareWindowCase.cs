using Raylib_cs;

namespace Tessaro.Tools.Bench;

/// <summary>The floor: a window cleared and shown, nothing else.</summary>
public sealed class BareWindowCase : BenchCase
{
    public override string Name => "floor: bare window";

    protected override void Frame(int index)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.EndDrawing();
    }
}
