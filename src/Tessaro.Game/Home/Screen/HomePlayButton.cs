using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Localization;

namespace Tessaro.Home;

/// <summary>
/// The home's big play button: it shows the player's level and starts it. Presses while the home is not fully
/// shown (sliding out, behind a popup) are counted but start nothing, so a double tap cannot start twice.
/// </summary>
public sealed class HomePlayButton : Component
{
    public const string LevelPrefix = "Level ";

    /// <summary>The text table's "Level {0}", so that the button follows the chosen language.</summary>
    public const string LevelKey = "txt_level";

    public Button button = null!;

    public Label? levelLabel;

    /// <summary>How many times the button was pressed.</summary>
    public int Presses { get; private set; }

    /// <summary>Raised on each press, with the press count.</summary>
    public event Action<int>? Pressed;

    protected override void OnCreate()
    {
        button.Clicked -= OnPlay;
        button.Clicked += OnPlay;
    }

    protected override void OnEnable()
    {
        if (LocalizationManager.Current is { } texts)
        {
            texts.OnLanguageSettingChangeEvent -= ShowLevel;
            texts.OnLanguageSettingChangeEvent += ShowLevel;
        }
        ShowLevel();
    }

    protected override void OnDisable()
    {
        if (LocalizationManager.Current is { } texts)
            texts.OnLanguageSettingChangeEvent -= ShowLevel;
    }

    protected override void OnDestroyed() => button.Clicked -= OnPlay;

    public void ShowLevel()
    {
        if (levelLabel is null)
            return;
        var level = PlayerStatus.Instance.level.ToString(CultureInfo.InvariantCulture);
        levelLabel.Text =
            LocalizationManager.Current is { } texts && texts.GetIsReady()
                ? texts.GetLocalizedValue(LevelKey, level, "")
                : LevelPrefix + level;
    }

    private void OnPlay()
    {
        Presses++;
        Pressed?.Invoke(Presses);
        if (HomeManager.Instance is { IsShowing: true } home && SceneLoader.Instance is not { IsLoading: true })
            home.StartLevel();
    }
}
