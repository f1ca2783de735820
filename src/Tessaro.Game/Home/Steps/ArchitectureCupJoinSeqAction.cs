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
        // TODO(feature): ArchitectureCupStatus.state = Joined once the cup's state exists
        var home = HomeManager.Instance;
        home?.StopUpdateUI(UIInfoID.Lives, true);
        UserAssistant.ClaimPrize(new PrizeData(PrizeID._30MinuteLive, 1), Source);
        // TODO(feature): a PrizeSpawner titled Title shows the prize and calls the finish below when it has flown
        OnEventCompleted();
        home?.StopUpdateUI(UIInfoID.Lives, false);
        yield break;
    }
}
