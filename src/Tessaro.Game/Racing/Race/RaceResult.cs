/*
 * Fills the result board from the lap counter's live lists. Show opens the panel and fills it at
 * once, and while it stays open each update fills it again, so a rival's time replaces the racing
 * text once that car finishes. The buttons leave through RacingScenes.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>
/// The board that comes up when the player has finished: the four cars by place with their times (a car still
/// racing shows its place so far), and the buttons back to the lobby and home.
/// </summary>
public sealed class RaceResult : Singleton<RaceResult>
{
    public const string Racing = "racing…";

    public required SceneObject panel;
    public required Label title;
    public List<Label> placeTexts = [];
    public List<Label> nameTexts = [];
    public List<Label> timeTexts = [];
    public Button? lobbyButton;
    public Button? homeButton;

    public bool IsShown => panel.ActiveSelf;

    protected override void OnStart()
    {
        panel.SetActive(false);
        if (lobbyButton is not null)
        {
            lobbyButton.Clicked -= ToLobby;
            lobbyButton.Clicked += ToLobby;
        }
        if (homeButton is not null)
        {
            homeButton.Clicked -= GoHome;
            homeButton.Clicked += GoHome;
        }
    }

    public void Show()
    {
        panel.SetActive(true);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (IsShown)
            Refresh();
    }

    private void Refresh()
    {
        if (LapCounter.Instance is not { } counter)
            return;
        // Index 0 is the player's car. Empty lists give place 0, which falls through to the plain
        // finished title, as does fourth place.
        var place = counter.carPosition.Count > 0 ? counter.carPosition[0] : 0;
        title.Text = place switch
        {
            1 => Texts.Of("txt_race_won", "You won!"),
            2 => Texts.Of("txt_race_second", "2nd place!"),
            3 => Texts.Of("txt_race_third", "3rd place"),
            _ => Texts.Of("txt_race_finished", "Finished!"),
        };
        var row = 0;
        // Standings yields car indexes in place order, so the row gives the place and the index
        // picks the data. If it starts 2, 0, the first row reads 1 and Rival 2, the second 2 and
        // You.
        foreach (var car in counter.Standings())
        {
            // Only placeTexts is checked, so nameTexts and timeTexts need at least as many labels.
            if (row >= placeTexts.Count)
                break;
            placeTexts[row].Text = (row + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            nameTexts[row].Text =
                car == 0 ? Texts.Of("txt_you", "You") : Texts.Of("txt_rival", "Rival {0}", LevelXml.Int(car));
            timeTexts[row].Text = counter.raceFinished[car]
                ? LapCounter.ClockText(counter.carTime[car])
                : Texts.Of("txt_still_racing", Racing);
            row++;
        }
    }

    public void ToLobby() => RacingScenes.Open(SceneName.CarRacingScene);

    public void GoHome() => RacingScenes.Open(SceneName.MenuScene);
}
