using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;

namespace Tessaro.Engine.Hosting;

/// <summary>Tells a world how large its view is in pixels: the cameras, the interface and the input all agree on it.</summary>
public static class ViewSize
{
    public static void Apply(World world, Vector2 size)
    {
        using var scope = world.Enter();
        if (Screen.Size != size)
            Screen.Size = size;
        if (world.GetSystem<InputState>() is { } input)
            input.ScreenSize = size;
    }
}
