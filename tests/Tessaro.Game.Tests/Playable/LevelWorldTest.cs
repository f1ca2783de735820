using Tessaro.Engine;
using Tessaro.Engine.Input;

namespace Tessaro.Game.Tests.Playable;

/// <summary>A test class with a level world of its own, made for each test and disposed after it.</summary>
public abstract class LevelWorldTest(int seed, InputState? input = null) : IDisposable
{
    protected readonly World world = LevelWorld.Create(seed, input);

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
