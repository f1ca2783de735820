using Tessaro.Engine.Routines;
using Tessaro.Popups;

namespace Tessaro.Home;

/// <summary>The rating prompt of the home start sequence: opens the rating popup once the screen is free.</summary>
public sealed class FeedbackSeqAction : SeqAction
{
    public const int Priority = 800;

    public override void Init()
    {
        priority = Priority;
        seqType = SeqType.WaitToFinish;
    }

    public override IEnumerator<object?> DoAction()
    {
        yield return SequenceManager.WaitPopupReady();
        if (PopupManager.CreateNewInstance<FeedbackPopup>(PopupID.FeedbackPopup, dim: true) is { } popup)
        {
            popup.ShowPopup();
            yield return Wait.Until(() => popup.DoneHidden);
        }
        OnEventCompleted();
    }

    // However the popup closed, and also when the sequence is skipped, the prompt is not offered again.
    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        GamePrefs.Store.SetInt(FeedbackPopup.ShowedKey, 1);
    }
}
