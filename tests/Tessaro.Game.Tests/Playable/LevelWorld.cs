using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Engine.Platform;

namespace Tessaro.Game.Tests.Playable;

/// <summary>A repeatable world that can load the level scene and plays the shipped level files.</summary>
internal static class LevelWorld
{
    public static World Create(int seed, InputState? input = null)
    {
        var world = new World(
            new WorldOptions
            {
                Repeatable = true,
                Seed = seed,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );
        if (input is not null)
            world.AddSystem(input);
        GameSceneContent.Register(world);
        LevelFileManager.Instance = LevelFileManager.Shipped();
        return world;
    }
}
