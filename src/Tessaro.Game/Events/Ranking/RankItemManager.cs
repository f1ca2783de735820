using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>The leaderboard list of the events, with the player's own row found, offered its prize and kept in view.</summary>
public class RankItemManager : QvItemManagerBase
{
    const float LeadingGap = 10f;

    public int currentUserIndex = -1;

    /// <summary>Adds the callback to every live cell's claim, once each.</summary>
    public void RegisterClaimEvent(Action callback)
    {
        foreach (var cell in items.OfType<RankItem>())
        {
            cell.OnClaimPrize.RemoveListener(callback);
            cell.OnClaimPrize.AddListener(callback);
        }
    }

    public RankItem? FindCurrentUserItem() =>
        items.OfType<RankItem>().FirstOrDefault(static cell => cell.Row is { IsCurrentUser: true });

    public RankItemData? FindCurrentUserData() =>
        datas.OfType<RankItemData>().FirstOrDefault(static row => row.IsCurrentUser);

    public int CurrentUserIndex()
    {
        if (FindCurrentUserData() is not { } own)
            return -1;
        currentUserIndex = own.itemIndex;
        return currentUserIndex;
    }

    /// <summary>Brings the player's row to the top, offers its prize and holds the list still for the tap.</summary>
    public void SetUserPrizeReady()
    {
        var index = CurrentUserIndex();
        if (index < 0)
            return;
        if (scroller is { } list)
        {
            list.ScrollTo(index);
            list.Scroll.Content.AnchoredPosition += new System.Numerics.Vector2(0, -LeadingGap);
        }
        FindCurrentUserItem()?.SetUserPrizeReady();
        EnableScroll(false);
    }

    public void EnableScroll(bool value)
    {
        if (scroller?.Scroll is not { } scroll)
            return;
        scroll.Velocity = System.Numerics.Vector2.Zero;
        scroll.Enabled = value;
    }

    /// <summary>A tap on another player's row opens their profile.</summary>
    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        item.SelectItem(true);
        // TODO(feature): the view-button bubble (player and team); until it exists a tap opens the profile at once
        OnViewPlayerClick();
    }

    public virtual void OnViewPlayerClick()
    {
        if (selectingItem is RankItem { Row: { IsCurrentUser: false } row })
            PlayerInfoPopup.Instance?.Show(row.id);
        HideHighlightObject();
        selectingItem?.SelectItem(false);
        selectingItem = null;
    }
}
