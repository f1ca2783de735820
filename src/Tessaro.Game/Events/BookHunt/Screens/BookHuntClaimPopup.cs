using Tessaro.Engine.Tweens;

namespace Tessaro.Events;

/// <summary>After a won level that brought batteries: they fly into the hunt's icon, its bar fills, and the popup goes.</summary>
public sealed class BookHuntClaimPopup : InstantiateSingletonPopup<BookHuntClaimPopup>
{
    const float HideDelay = 0.3f;

    public BookHuntInfo? bookInfo;

    public void Show(int bookNum)
    {
        Show(true, null, null);
        var hunt = BookHuntStatus.Instance;
        if (bookInfo is not { } icon)
        {
            // Without the icon there is nothing to replay: the stage prizes are handed over at once.
            hunt.ResetProgressSequence();
            UserAssistant.Instance?.ApplyPenddingRewards(BookHuntStatus.RewardSource);
            OnResultShown();
            return;
        }
        icon.SetStatus(hunt);
        icon.PlayResultAnimation(bookNum, OnResultShown);
    }

    void OnResultShown() => Tween.Delay(Owner, HideDelay, Hide);
}
