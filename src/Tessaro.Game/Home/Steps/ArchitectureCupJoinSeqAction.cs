/*
 * Marks the event as joined and grants the prize before anything is shown, so the presentation
 * only displays what the player already has. Updates of the home's lives display stop before the
 * grant and resume in Finish, which also completes the step and ends the routine's wait.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>Joins the Dedururu Vod after a won level that collected cups, with 30 minutes of unlimited lives.</summary>
public sealed class ArchitectureCupJoinSeqAction : SeqAction
{
    public const string Title = "Dedururu Vod Started!";
    public const string Source = "JoinArchitectureCup";

    public override void Init()
    {
        priority = 251;
        seqType = SeqType.WaitToFinish;
    }

    public override IEnumerator<object?> DoAction()
    {
        Events.ArchitectureCupStatus.Instance.state = EventStatus.EventState.Joined;
        var home = HomeManager.Instance;
        home?.StopUpdateUI(UIInfoID.Lives, true);
        var prize = new PrizeData(PrizeID._30MinuteLive, 1);
        UserAssistant.ClaimPrize(prize, Source);
        var done = false;
        void Finish()
        {
            OnEventCompleted();
            if (home.IsAlive())
                home?.StopUpdateUI(UIInfoID.Lives, false);
            done = true;
        }
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } spawner)
        {
            spawner.SetTitleText(Title);
            spawner.SpawnPrize(prize, Finish);
        }
        else
        {
            // With no manager or no spawner instance nothing else would call Finish, and the wait
            // below would never end.
            Finish();
        }
        yield return Wait.Until(() => done);
    }
}
