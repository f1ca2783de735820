/*
 * Shows the invitation in one of three looks and runs the join behind the play button. A tap on
 * play freezes the lives display and calls JoinEvent; success closes the popup, presents the hour
 * of lives and then opens the board in its tap-to-continue mode. A failed join releases the
 * display and leaves the popup open for another try.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Events;

/// <summary>The Vozuvi Red invitation: play joins a round; between rounds and after the day it says when to return.</summary>
public sealed class EnergyWarStartPopup : EventPopup<EnergyWarStartPopup>
{
    public const string StartedTitle = "Vozuvi Red Started!";
    public const string JoinFailed = TextPopup.CheckInternet;
    public const int OpenLook = 0;
    public const int EndedLook = 1;
    public const int RejoinLook = 2;
    const float HomeReturnDelay = 0.1f;

    public ObjectActiveChange? stateEvent;
    public Button? btnPlay;
    public Button? btnContinue;
    public EnergyWarStatus? energyWarStatus;
    public bool isJoining;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnPlay is not null)
            btnPlay.Clicked += OnPlayClick;
        if (btnContinue is not null)
            btnContinue.Clicked += OnContinueClick;
    }

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        energyWarStatus = (EnergyWarStatus)bound;
        var look = Look(energyWarStatus);
        stateEvent?.ChangeState(look);
        // Between rounds and after the day there is nothing to join: the one button leads back.
        btnPlay?.Owner.SetActive(look == OpenLook);
        btnContinue?.Owner.SetActive(look != OpenLook);
    }

    /// <summary>
    /// The rejoin wait is tested first, and any state not named here gets the open look, play
    /// button included.
    /// </summary>
    public static int Look(EnergyWarStatus war) =>
        war.IsWaitingRejoin ? RejoinLook
        : war.IsFinished || war.IsWatingFinished ? EndedLook
        : OpenLook;

    /// <summary>Joins a round once, however often play is tapped while the join runs.</summary>
    public void OnPlayClick()
    {
        if (isJoining || energyWarStatus is not { } war)
            return;
        var home = HomeManager.Instance;
        home?.StopUpdateUI(UIInfoID.Lives, true);
        // Set before JoinEvent, because a cached join answers within the call: set afterwards, it
        // would overwrite the callback's false and block later taps. The lives display is likewise
        // frozen first, since BeginRound grants the hour of lives during the join.
        isJoining = true;
        war.JoinEvent(ok =>
        {
            isJoining = false;
            if (ok)
                OnJoined(home);
            else
            {
                home?.StopUpdateUI(UIInfoID.Lives, false);
                TextPopup.Show(JoinFailed, TextPopup.DefaultSize);
            }
        });
    }

    void OnJoined(HomeManager? home)
    {
        // BeginRound has already claimed this hour of lives; the prize here is what the spawner
        // presents.
        var prize = new PrizeData(PrizeID._1HourLive, 1);
        void Continue()
        {
            // The home screen may be gone by the time the prize presentation ends, so it is
            // checked again before its display is released.
            if (home.IsAlive())
                home?.StopUpdateUI(UIInfoID.Lives, false);
            EnergyWarLeaderboardPopup.Instance?.ShowWithTapContinue();
        }
        // Calls the base directly, because this class's own Hide would also play the home
        // animation while the board is about to open.
        base.Hide();
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } spawner)
        {
            spawner.SetTitleText(StartedTitle);
            spawner.SpawnPrize(prize, Continue);
        }
        else
        {
            Continue();
        }
    }

    public void OnContinueClick() => HidePopup();

    public void HidePopup()
    {
        base.Hide();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
    }

    public override void Hide() => HidePopup();
}

/// <summary>How the Vozuvi Red is played.</summary>
public sealed class EnergyWarInfoPopup : InstantiateSingletonPopup<EnergyWarInfoPopup>
{
    public void ShowPopup() => Show(true, null, null);
}
