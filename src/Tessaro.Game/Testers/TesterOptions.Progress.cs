using Tessaro.Engine;
using Tessaro.Home;

namespace Tessaro.Testers;

public sealed partial class TesterOptions
{
    private const int ManyStars = 1000;

    [OptionCategory("Star")]
    public void Add1000Star() => PlayerStatus.Instance.Star = ManyStars;

    [OptionCategory("Star")]
    public void AddStar() => PlayerStatus.Instance.Star += 1;

    [OptionCategory("Star")]
    public void ClearStar() => PlayerStatus.Instance.Star = 0;

    /// <summary>Makes <see cref="lvlIndex"/> the player's level; outside the home it opens that level at once.</summary>
    /// <returns>False when the level number is below 1, which names no level file.</returns>
    [OptionCategory("Level")]
    public bool PlayLevel()
    {
        if (lvlIndex < 1)
            return false;
        ServerDataSave.ServerLevel = lvlIndex;
        PlayerStatus.Instance.Level = lvlIndex;
        if (SessionInfo.current is not null)
            SessionAssistant.Instance?.Quit();
        if (SceneLoader.Instance is not { } loader)
        {
            World.Current.Scenes.Load(nameof(SceneName.GameScene));
            return true;
        }
        if (!SceneLoader.IsMenuScene)
            loader.LoadScene(SceneName.GameScene);
        return true;
    }

    [OptionCategory("Level")]
    public LevelSource levelSource
    {
        get => LevelAssistant.levelSource;
        set => LevelAssistant.levelSource = value;
    }
}
