using Tessaro.Engine.Scenes;

namespace Tessaro.Events;

/// <summary>
/// The Endless Treasure: a window of four bundles of the ladder. After a claim the taken bundle leaves, the window
/// slides on by one and the next bundle opens; near the ladder's end the window stays on its last four.
/// </summary>
public sealed class EndlessTreasurePopup : EventPopup<EndlessTreasurePopup>
{
    public const int CellCount = 4;

    public EndlessTreasureCellManager? cellManager;
    public SceneObject? clickPreventObj;
    public EndlessTreasureCellData? lastClaimData;
    public List<EndlessTreasurePrize> prizes = [];
    public List<EndlessTreasureCellData> datas = [];

    /// <summary>Blocks taps on the cells while the window is rebuilt after a claim.</summary>
    public bool clickPrevent
    {
        get => clickPreventObj?.ActiveSelf ?? false;
        set => clickPreventObj?.SetActive(value);
    }

    static EndlessTreasureStatus Treasure => EndlessTreasureStatus.Instance;

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        clickPrevent = false;
        lastClaimData = null;
        prizes = EndlessTreasureConfig.Instance.GetCurrentConfig().p ?? [];
        Treasure.OnClaimEvent.RemoveListener(OnClaim);
        Treasure.OnClaimEvent.AddListener(OnClaim);
        LoadData(false);
    }

    /// <summary>
    /// Binds the window: four bundles from the next one to take, five while the one just taken is still shown.
    /// A ladder shorter than the window shows the bundles it has, from the first.
    /// </summary>
    public void LoadData(bool afterClaim)
    {
        var count = prizes.Count;
        var size = lastClaimData is not null ? CellCount + 1 : CellCount;
        var first = lastClaimData is not null ? Treasure.claimedIndex : Treasure.claimedIndex + 1;
        first = Math.Max(0, Math.Min(first, count - size));
        datas = [];
        for (var i = first; i < first + size && i < count; i++)
            datas.Add(new EndlessTreasureCellData { prize = prizes[i].Clone(), index = i });
        var opened = Treasure.claimedIndex - first + 1;
        if (afterClaim && opened >= 0 && opened < datas.Count)
            datas[opened].newUnlock = true;
        if (cellManager is null)
            return;
        // The cells on show stay while they are bound again, so the column does not flash empty after a claim.
        cellManager.SetData([.. datas], 0f, OnBound, hideAllItem: false);
    }

    void OnBound()
    {
        if (lastClaimData is null || cellManager is null)
        {
            clickPrevent = false;
            return;
        }
        lastClaimData = null;
        if (cellManager.items.FirstOrDefault(static cell => cell.IsAlive()) is not EndlessTreasureCell taken)
        {
            clickPrevent = false;
            return;
        }
        taken.PlayRemoveAnimation(() =>
        {
            cellManager.RemoveItem(cellManager.items.IndexOf(taken));
            clickPrevent = false;
        });
    }

    /// <summary>After a claim's animation: the taken bundle stays for its exit unless the window stays put.</summary>
    public void OnClaim()
    {
        if (!Owner.ActiveInHierarchy)
            return;
        clickPrevent = true;
        if (Treasure.claimedIndex < prizes.Count - CellCount && datas.Count > 0)
            lastClaimData = datas[0];
        LoadData(true);
    }

    /// <summary>Closes; the home slides back in unless other popups are still open, which show again instead.</summary>
    public void HidePopup()
    {
        if (PopupManager.Instance?.CurrentPopupNumber > 1)
            ShowOthers();
        else
            HomeManager.Instance?.PlayHomeInAnimation();
        base.Hide();
    }

    public override void Hide() => HidePopup();

    protected override void OnDisable()
    {
        base.OnDisable();
        clickPrevent = false;
        Treasure.OnClaimEvent.RemoveListener(OnClaim);
    }
}
