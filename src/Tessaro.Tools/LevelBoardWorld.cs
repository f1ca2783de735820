using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Foundation;
using Tessaro.Home;
using Tessaro.Levels;

namespace Tessaro.Tools;

/// <summary>
/// A repeatable world, entered, that opens one level as the game does (its lesson marked done), from the shipped file
/// or from the given level file text; disposing it leaves the world.
/// </summary>
public sealed class LevelBoardWorld : IDisposable
{
    private readonly World.Scope scope;

    public LevelBoardWorld(int level, string? levelText = null)
    {
        World = new World(
            new WorldOptions
            {
                Repeatable = true,
                Seed = level,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );
        scope = World.Enter();
        GameSceneContent.Register(World);
        LevelFileManager.Instance = LevelFileManager.Shipped();
        if (levelText is not null)
            LevelTexts.Load = _ => levelText;
        GamePrefs.Store.SetInt(Tutorials.Dialogue.LevelKey(level), 1);
        SceneLoader.LoadLevel(level);
    }

    public World World { get; }

    public void Dispose()
    {
        scope.Dispose();
        World.Dispose();
    }
}
