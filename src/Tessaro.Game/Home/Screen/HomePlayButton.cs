using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>
/// The home's big play button: it shows the player's level and starts it. Presses while the home is not fully
/// shown (sliding out, behind a popup) are counted but start nothing, so a double tap cannot start twice.
/// </summary>
public sealed class HomePlayButton : Component
{
    public const string LevelPrefix = "Level ";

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

    protected override void OnEnable() => ShowLevel();

    protected override void OnDestroyed() => button.Clicked -= OnPlay;

    public void ShowLevel()
    {
        if (levelLabel is not null)
            levelLabel.Text = LevelPrefix + PlayerStatus.Instance.level.ToString(CultureInfo.InvariantCulture);
    }

    private void OnPlay()
    {
        Presses++;
        Pressed?.Invoke(Presses);
        if (HomeManager.Instance is { IsShowing: true } home && SceneLoader.Instance is not { IsLoading: true })
            home.StartLevel();
    }
}
