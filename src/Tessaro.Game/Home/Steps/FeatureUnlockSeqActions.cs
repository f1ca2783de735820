using Tessaro.Engine.Routines;
using Tessaro.Tutorials;

namespace Tessaro.Home;

/// <summary>A feature's introduction: its lesson on the home screen, then the unlock recorded on its state.</summary>
public abstract class LessonUnlockSeqAction : SeqAction
{
    protected LessonUnlockSeqAction(int priority) => this.priority = priority;

    public override void Init() => seqType = SeqType.WaitToFinish;

    /// <summary>Plays the lesson and waits until it is over; a lesson already done shows nothing.</summary>
    protected static IEnumerator<object?> Lesson(TutID lesson)
    {
        TutorialManager.Instance?.ShowTut(lesson, null);
        yield return Wait.While(EventCalendar.TutorialShowing);
    }

    protected static object HomeShown() => Wait.Until(EventCalendar.HomeShown);
}

/// <summary>The daily reward opens: its button appears and its lesson plays.</summary>
public sealed class DailyRewardUnlockSeqAction(DailyLoginStatus dailyStatus) : LessonUnlockSeqAction(200)
{
    public override IEnumerator<object?> DoAction()
    {
        dailyStatus.EnableDailyReward();
        yield return Lesson(TutID.DailyLoginIntro);
        yield return HomeShown();
        OnEventCompleted();
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        dailyStatus.UnlockShowed = true;
    }
}

/// <summary>The car and the villa: the decoration lesson, one decoration made, then the villa's lesson.</summary>
public sealed class DecorUnlockSeqAction() : LessonUnlockSeqAction(2)
{
    private const float SettleSeconds = 1f;

    public override IEnumerator<object?> DoAction()
    {
        yield return Lesson(TutID.DecorIntro);
        yield return Wait.Until(static () => Villa.DecorManager.Instance is not { } decor || decor.IsDecorating);
        yield return Wait.While(static () => Villa.DecorManager.Instance is { IsDecorating: true });
        ClickPreventer.Instance?.Show();
        yield return Wait.ForSeconds(SettleSeconds);
        ClickPreventer.Instance?.Hide();
        yield return HomeShown();
        yield return Lesson(TutID.MyHomeIntro);
        yield return HomeShown();
        OnEventCompleted();
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        HomeScreen.SequenceTutCompleted = true;
    }
}

/// <summary>Teams open: their lesson plays.</summary>
public sealed class TeamUnlockSeqAction() : LessonUnlockSeqAction(3)
{
    public override IEnumerator<object?> DoAction()
    {
        yield return Lesson(TutID.TeamIntro);
        yield return HomeShown();
        OnEventCompleted();
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        ClanStatus.Instance.UnlockShowed = true;
    }
}

/// <summary>The start boosters open: their lesson plays on the level start popup.</summary>
public sealed class BoosterUnlockSeqAction() : LessonUnlockSeqAction(500)
{
    public override IEnumerator<object?> DoAction()
    {
        yield return Wait.Until(StartPopupOpen);
        TutorialManager.Instance?.ShowTut(TutID.BoosterIntro, null);
        yield return HomeShown();
        OnEventCompleted();
    }

    public static bool StartPopupOpen() => PopupManager.Instance?.IsPopupShowed(PopupID.StartLevelPopup) ?? false;

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        BoosterStatus.Instance.UnlockShowed = true;
    }
}

/// <summary>The power-up box opens with its first step filled; its lesson plays on the level start popup.</summary>
public sealed class PowerUpBoxUnlockSeqAction() : LessonUnlockSeqAction(600)
{
    public override IEnumerator<object?> DoAction()
    {
        PowerUpStatus.Instance.PowerBoxProgress = 1;
        yield return Wait.Until(BoosterUnlockSeqAction.StartPopupOpen);
        TutorialManager.Instance?.ShowTut(TutID.PowerUpBoxIntro, null);
        yield return Wait.While(BoosterUnlockSeqAction.StartPopupOpen);
        OnEventCompleted();
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        PowerUpStatus.Instance.powerBox.UnlockShowed = true;
        PowerUpStatus.Save();
    }
}

/// <summary>A power-up opens: its notice shows, and closing it records the unlock on that power-up.</summary>
public sealed class BoosterPopupUnlockSeqAction(Popups.PowerUpItem powerUpItem) : LessonUnlockSeqAction(550)
{
    public readonly Popups.PowerUpItem powerUpItem = powerUpItem;

    public override IEnumerator<object?> DoAction()
    {
        if (HomePopups.Has(PopupID.BoosterUnlockPopup))
            PopupManager
                .CreateNewInstance<Popups.BoosterUnlockPopup>(PopupID.BoosterUnlockPopup)
                ?.ShowPopup(powerUpItem, OnEventCompleted);
        else
            OnEventCompleted();
        yield return HomeShown();
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        var stocks = PowerUpStatus.Instance;
        var unlocked = powerUpItem switch
        {
            Popups.PowerUpItem.Hammer => stocks.hammer,
            Popups.PowerUpItem.Hand => stocks.hand,
            Popups.PowerUpItem.Drill => stocks.drill,
            _ => stocks.boxing,
        };
        unlocked.UnlockShowed = true;
        PowerUpStatus.Save();
    }
}

/// <summary>The Vozuvi Red opens: its run starts from the calendar and its start popup shows.</summary>
public sealed class EnergyWarUnlockSeqAction(Events.EnergyWarStatus energyWarStatus) : LessonUnlockSeqAction(50)
{
    public const string Blocker = "EnergyUnlock";

    public override IEnumerator<object?> DoAction()
    {
        ClickPreventer.Instance?.Show(Blocker);
        EventCalendar.Start(energyWarStatus);
        var popup = HomePopups.Has(PopupID.EnergyWarStartPopup) ? Events.EnergyWarStartPopup.Instance : null;
        popup?.ShowPopup(energyWarStatus);
        ClickPreventer.Instance?.Hide(Blocker);
        if (popup is not null)
            yield return Wait.Until(() => popup.DoneHidden && SequenceManager.IsScreenFree(false));
        OnEventCompleted();
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        energyWarStatus.UnlockShowed = true;
    }
}

/// <summary>The Zodedir Adodoz opens on the home: its run starts from the calendar and its lesson plays.</summary>
public sealed class BookHuntUnlockSeqAction() : LessonUnlockSeqAction(150)
{
    public override IEnumerator<object?> DoAction()
    {
        EventCalendar.Start(Events.BookHuntStatus.Instance);
        // The lesson lifts the icon above its dim where it stands at that moment: started while the home still
        // slides in (after a popup closes), it would pin the icon and the hand to a passing spot. The column keeps
        // its places meanwhile, so no other icon moves up under the lifted one.
        yield return HomeShown();
        yield return null;
        EventManager.Instance?.EnableConstraintLayout(false);
        yield return Lesson(TutID.BookHuntIntro);
        EventManager.Instance?.EnableConstraintLayout(true);
        yield return HomeShown();
        OnEventCompleted();
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        var hunt = Events.BookHuntStatus.Instance;
        hunt.UnlockShowed = true;
        hunt.Save();
    }
}
