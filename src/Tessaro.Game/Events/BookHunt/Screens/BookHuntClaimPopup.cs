using Tessaro.Engine.Tweens;

namespace Tessaro.Events;

/// <summary>After a won level that brought batteries: they fly into the hunt's icon, its bar fills, and the popup goes.</summary>
public sealed class BookHuntClaimPopup : InstantiateSingletonPopup<BookHuntClaimPopup>
{
    const float HideDelay = 0.3f;
    const float PlainIconShowSeconds = 1.2f;

    public InfoBase? bookInfo;

    public void Show(int bookNum)
    {
        Show(true, null, null);
        var hunt = BookHuntStatus.Instance;
        if (bookInfo is not { } icon)
        {
            OnResultShown();
            return;
        }
        icon.SetStatus(hunt);
        if (icon.GetType() != typeof(InfoBase))
        {
            icon.PlayResultAnimation(bookNum, OnResultShown);
            return;
        }
        // TODO(feature): BookHuntInfo, the hunt's home icon, replays the bar and presents the stage prizes; the
        // plain icon has no result animation, so the prizes are handed over and the popup closes after a moment.
        hunt.ResetProgressSequence();
        UserAssistant.Instance?.ApplyPenddingRewards(BookHuntStatus.RewardSource);
        Tween.Delay(Owner, PlainIconShowSeconds, OnResultShown);
    }

    void OnResultShown() => Tween.Delay(Owner, HideDelay, Hide);
}
