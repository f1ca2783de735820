using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Home;

/// <summary>The Diduv Irover's icon: shown only while the player is in the league, with the player's rank; a tap opens the board.</summary>
public sealed class TopLeagueInfo : InfoBase
{
    public Label? rankTxt;
    public SceneObject? decorBtn;
    public Events.TopLeagueStatus? topLeagueStatus;
    public Button? button;

    protected override void OnCreate()
    {
        base.OnCreate();
        button ??= Owner.GetComponent<Button>();
        if (button is null)
            return;
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    public override void SetStatus(EventStatus bound)
    {
        topLeagueStatus = bound as Events.TopLeagueStatus;
        if (topLeagueStatus is { } league)
        {
            league.OnRankChange.RemoveListener(OnRankChangeCallback);
            league.OnRankChange.AddListener(OnRankChangeCallback);
            OnRankChangeCallback();
        }
        base.SetStatus(bound);
    }

    public override void OnStateChange(EventState state)
    {
        base.OnStateChange(state);
        if (state == EventState.Joined)
            Owner.SetActive(true);
    }

    /// <summary>The rank shows in the badge's place while no alert does.</summary>
    public override void ShowAlert(bool value)
    {
        base.ShowAlert(value);
        rankTxt?.Owner.Parent?.SetActive(!value);
    }

    public override void StartEvent()
    {
        base.StartEvent();
        Owner.SetActive(topLeagueStatus is { joined: true });
    }

    public void OnRankChangeCallback()
    {
        if (rankTxt is not null && topLeagueStatus is { } league)
            rankTxt.Text = LevelXml.Int(league.rank);
    }

    /// <summary>Opens the league's board from wherever the icon is, the home sliding out first.</summary>
    public void OnClick()
    {
        if (!Connection.IsReachable)
        {
            NoInternetPopup.Open(true);
            return;
        }
        if (topLeagueStatus is not { } league)
            return;
        if (HomeManager.Instance is { } home)
            home.PlayHomeAnimation(() => ShowBoard(league), false, HomeManager.ButtonDelay);
        else
            ShowBoard(league);
    }

    static void ShowBoard(Events.TopLeagueStatus league) =>
        Events.TopLeagueLeaderboardPopup.Instance?.ShowPopup(league);

    // The league's own button opens the board; the base click only clears the badge.
    public override void OnIconClick() => HideAlertOnceSeen();

    public override void WhenDestroyed()
    {
        topLeagueStatus?.OnRankChange.RemoveListener(OnRankChangeCallback);
        base.WhenDestroyed();
    }
}
