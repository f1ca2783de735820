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
        // In the home the player starts the level from the play button, which shows it at once.
        if (SceneLoader.Instance is null || !SceneLoader.IsMenuScene)
            SceneLoader.LoadLevel(lvlIndex);
        else
            Home.HomeManager.Instance?.Owner.GetComponentInChildren<Home.HomePlayButton>()?.ShowLevel();
        return true;
    }

    [OptionCategory("Level")]
    public LevelSource levelSource
    {
        get => LevelAssistant.levelSource;
        set => LevelAssistant.levelSource = value;
    }
}
