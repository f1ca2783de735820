using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>One card of the win screen's event row: the event's own icon, bound to its state, under a hanging chain.</summary>
public sealed class WinEventItem : Component
{
    public const float FirstChainHeight = 1000f;
    public const float ChainHeight = 200f;
    public const string NoCardLog = "WinEventItem no card for ";

    public UiRect? chain;

    /// <summary>One prepared icon per event kind, at the index <see cref="GetWinEventType"/> gives.</summary>
    public InfoBase[] eventInfos = [];
    public List<SortingGroup> fxGroups = [];
    public InfoBase? currentInfo;

    public InfoBase? CurrnentEventInfo => currentInfo;

    /// <summary>The card index of an event; -1 for the events that get no card.</summary>
    public static int GetWinEventType(LiveOpsID id) =>
        id switch
        {
            LiveOpsID.Season_Pass => 0,
            LiveOpsID.Lava => 1,
            LiveOpsID.Mechanic_Cup => 2,
            LiveOpsID.Piggy_Bank => 3,
            LiveOpsID.Enegy_War => 4,
            LiveOpsID.Boat_Race => 5,
            LiveOpsID.Team_Battle => 6,
            LiveOpsID.Lucky_Spin => 7,
            LiveOpsID.EndlessTreasure_1 => 8,
            LiveOpsID.Ballone_Rise => 9,
            LiveOpsID.Team_Quest => 10,
            _ => -1,
        };

    /// <summary>Shows only the icon of the event's kind and binds it; its effects draw above the win screen.</summary>
    public void SetData(EventStatus status)
    {
        var kind = GetWinEventType(status.originalID);
        currentInfo = null;
        for (var i = 0; i < eventInfos.Length; i++)
        {
            var shown = i == kind;
            eventInfos[i].Owner.SetActive(shown);
            if (shown)
                currentInfo = eventInfos[i];
            if (chain is not null)
                chain.SizeDelta = chain.SizeDelta with { Y = i == 0 ? FirstChainHeight : ChainHeight };
        }
        if (currentInfo is null)
        {
            QvLogger.Log(NoCardLog + status.originalID);
            return;
        }
        currentInfo.SetStatus(status);
        LevelCompletePopup.Instance?.AddFxGroups(fxGroups);
    }
}
