using System.Globalization;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;

namespace Tessaro.Events;

/// <summary>The hunt's rules and its call to play, at the unlock and from the track's info button.</summary>
public sealed class BookHuntStartPopup : EventPopup<BookHuntStartPopup>
{
    public const string EndedText = "Zodedir Adodoz has ended, comeback next time!";
    public const string RulesText =
        "Collect {0} Batteries to win the reward!\nComplete all steps to win the Grand Prize!";

    // One battery to go reads in the singular.
    public const string LastBatteryText =
        "Collect 1 Battery to win the reward!\nComplete all steps to win the Grand Prize!";

    // At the last stage nothing is left to collect, so the rules say so rather than ask for 0 batteries.
    public const string AllStepsText = "You completed all steps and won the Grand Prize!";
    public const string PlayCaption = "Play";
    public const string ContinueCaption = "Continue";

    public BookHuntInfo? bookInfo;
    public Label? txtDescription;
    public Label? txtBtn;
    public Button? btnContinue;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnContinue is not null)
            btnContinue.Clicked += OnContinueClick;
    }

    public override void ShowPopup(EventStatus shown)
    {
        base.ShowPopup(shown);
        var hunt = shown as BookHuntStatus;
        var ended = shown.IsFinished;
        if (txtDescription is not null)
            txtDescription.Text = ended ? EndedText : Rules(hunt);
        if (txtBtn is not null)
            txtBtn.Text =
                InMenu && !ended ? Texts.Of("btn_play", PlayCaption) : Texts.Of("btn_continue", ContinueCaption);
        bookInfo?.SetStatus(shown);
        // The lesson points at the home's hunt icon; over a level it would wait for an icon that is not there.
        if (!InLevel)
            CheckTutorial(TutID.BookHuntIntro);
    }

    static string Rules(BookHuntStatus? hunt)
    {
        if (hunt is { ReachEndStage: true })
            return AllStepsText;
        var missing = Missing(hunt);
        return missing == 1 ? LastBatteryText : string.Format(CultureInfo.InvariantCulture, RulesText, missing);
    }

    static int Missing(BookHuntStatus? hunt) => hunt is null ? 0 : hunt.numberRequired - hunt.AcquiredNumber;

    static bool InMenu => SceneLoader.Instance is { curScene: SceneName.MenuScene };

    static bool InLevel => SceneLoader.Instance is { curScene: SceneName.GameScene };

    /// <summary>At home a running hunt goes straight to the next level; otherwise the rules close (onto the track once).</summary>
    public void OnContinueClick()
    {
        if (HomeManager.Instance is { } home && status is { IsFinished: false })
        {
            PopupManager.Instance?.CloseAllPopup(false);
            home.StartLevel();
            return;
        }
        Hide();
        if (status is BookHuntStatus { UnlockShowed: false } hunt)
            BookHuntPopup.Instance?.Show(hunt);
    }
}
