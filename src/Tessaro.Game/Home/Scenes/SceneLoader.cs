using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>Opens the game's scenes by name and hands the level scene the level it is to play.</summary>
public static class SceneLoader
{
    public const string GameSceneName = "Game";
    public const string TitleSceneName = "Title";

    private static readonly WorldLocal<int?> pendingLevel = new(() => null);

    /// <summary>
    /// Opens the level scene on a level at the next frame, so a button's click handler can ask for it without
    /// the scene it runs in being torn down under it; the scene starts the level once its objects are made.
    /// </summary>
    public static SceneLoad LoadLevel(int level)
    {
        pendingLevel.Value = level;
        // TODO(feature): the loading curtain and the scene-ready handshake
        return World.Current.Scenes.LoadAsync(GameSceneName, LoadMode.Single);
    }

    /// <summary>Goes back to the screen the game opens on, at the next frame; null where no such screen is made.</summary>
    // TODO(feature): the menu scene with the home takes the title screen's place here
    public static SceneLoad? LoadTitle()
    {
        var scenes = World.Current.Scenes;
        return scenes.Has(TitleSceneName) ? scenes.LoadAsync(TitleSceneName, LoadMode.Single) : null;
    }

    /// <summary>The level asked for, once; null when none is waiting.</summary>
    public static int? TakePendingLevel()
    {
        var level = pendingLevel.Value;
        pendingLevel.Value = null;
        return level;
    }
}
