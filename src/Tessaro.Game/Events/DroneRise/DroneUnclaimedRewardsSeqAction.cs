using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Events;

/// <summary>
/// The home step that brings back the prizes an ended run left: the popup opens to claim them, and once it has
/// closed the next run starts when the calendar has one open.
/// </summary>
public sealed class DroneUnclaimedRewardsSeqAction : SeqAction
{
    public DroneUnclaimedRewardsSeqAction(int priority) => this.priority = priority;

    public override void Init() => seqType = SeqType.WaitToFinish;

    public override IEnumerator<object?> DoAction()
    {
        yield return SequenceManager.WaitPopupReady();
        var popup = PopupManager.CreateNewInstance<DroneRisePopup>(PopupID.DroneRisePopup, dim: true);
        if (popup is not null)
        {
            popup.ShowUnclaimPrize();
            yield return Wait.Until(() => popup.DoneHidden || !popup.IsAlive());
        }
        DroneRiseStatus.Instance.TryStartEvent();
        OnEventCompleted();
    }
}
