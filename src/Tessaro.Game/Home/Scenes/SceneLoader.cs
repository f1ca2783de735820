using Tessaro.Engine;

namespace Tessaro.Home;

/// <summary>Opens the game's scenes by name and hands the level scene the level it is to play.</summary>
public static class SceneLoader
{
    public const string GameSceneName = "Game";

    private static readonly WorldLocal<int?> pendingLevel = new(() => null);

    /// <summary>Opens the level scene on a level; the scene starts it once its objects are made.</summary>
    public static void LoadLevel(int level)
    {
        pendingLevel.Value = level;
        // TODO(feature): the loading curtain, scene-ready handshake and return to the menu scene
        World.Current.Scenes.Load(GameSceneName);
    }

    /// <summary>The level asked for, once; null when none is waiting.</summary>
    public static int? TakePendingLevel()
    {
        var level = pendingLevel.Value;
        pendingLevel.Value = null;
        return level;
    }
}
