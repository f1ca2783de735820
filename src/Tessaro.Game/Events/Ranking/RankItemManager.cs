using Tessaro.Engine.Ui;
using Tessaro.Online;

namespace Tessaro.Events;

/// <summary>
/// The leaderboard list of the events, with the player's own row found, offered its prize and kept in view. A tapped
/// row opens the view bubble, whose first button shows the player and second the team.
/// </summary>
public class RankItemManager : BubbleListManager
{
    public const int ViewPlayerButton = 0;
    public const int ViewTeamButton = 1;
    const float LeadingGap = 10f;

    public ViewButton? viewBtn;
    public int currentUserIndex = -1;

    protected override ViewButton? Bubble => viewBtn;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (viewBtn is null)
            return;
        Bind(ViewPlayerButton, OnViewPlayerClick);
        Bind(ViewTeamButton, OnViewTeamClick);
    }

    void Bind(int index, Action handler)
    {
        if (viewBtn is null || index >= viewBtn.viewBtns.Length)
            return;
        viewBtn.viewBtns[index].Clicked -= handler;
        viewBtn.viewBtns[index].Clicked += handler;
    }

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

    /// <summary>A tapped row is marked and offered both of its view buttons.</summary>
    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        item.SelectItem(true);
        ShowViewButton(null);
    }

    /// <summary>
    /// Opens the bubble beside the selected row: a row without a team offers only the player, a team row without a
    /// player only the team, any other the given buttons (null: both).
    /// </summary>
    public virtual void ShowViewButton(int[]? showIndexes)
    {
        if (viewBtn is null || selectingItem is not { } cell)
            return;
        var buttons = cell.data switch
        {
            RankItemData { clanName.Length: 0 } => [ViewPlayerButton],
            RankItemData { playerName.Length: 0 } => [ViewTeamButton],
            _ => showIndexes,
        };
        OpenBubble(cell, buttons);
    }

    public virtual void OnViewTeamClick()
    {
        if (selectingItem?.data is not RankItemData row)
            return;
        TeamMemberPopup.Instance?.Show(row.clanId, true);
        viewBtn?.HideViewButton(true);
    }

    public virtual void OnViewPlayerClick()
    {
        if (selectingItem?.data is not RankItemData row)
            return;
        PlayerInfoPopup.Instance?.Show(row.id);
        viewBtn?.HideViewButton(true);
    }

    /// <summary>The bubble closed: the tapped row is let go.</summary>
    protected override void OnBubbleHidden()
    {
        if (selectingItem is null)
            return;
        HideHighlightObject();
        selectingItem.SelectItem(false);
        selectingItem = null;
    }
}
