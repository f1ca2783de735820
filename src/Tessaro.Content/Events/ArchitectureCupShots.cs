/*
 * Registers four picture scenes for the cup event and puts the shared cup status into the state
 * that each one shows. The scene callback passes the work to the caller's build delegate, which
 * receives it as an action. Both show methods call Started first and then change the status it
 * returns, so their own end time or state comes after StartEvent. The board pictures also need
 * LateRows, which swaps in made-up rows once the popup's own read has finished.
 */
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Content.Events;

/// <summary>The cup's pictures: its invitation before and after the end, its board while running and with a prize.</summary>
public static class ArchitectureCupShots
{
    /// <summary>
    /// ShowBoard gives this id to the player and Rows gives it to one row, so the two must match
    /// for that row to be the player's own.
    /// </summary>
    const string PlayerId = "me";
    /// <summary>
    /// Counted from zero: 5 is the sixth row.
    /// </summary>
    const int PlayerPlace = 5;

    public static void Register(World world, string prefix, Action<Action> build)
    {
        world.Scenes.Register(prefix + "architecture-cup-start", _ => build(() => ShowStart(ended: false)));
        world.Scenes.Register(prefix + "architecture-cup-ended", _ => build(() => ShowStart(ended: true)));
        world.Scenes.Register(prefix + "architecture-cup", _ => build(() => ShowBoard(S.Joined)));
        world.Scenes.Register(prefix + "architecture-cup-claim", _ => build(() => ShowBoard(S.Claimable)));
    }

    static ArchitectureCupStatus Started()
    {
        var cup = ArchitectureCupStatus.Instance;
        cup.StartEvent(LiveOpsID.Mechanic_Cup, EventShots.RunEnd);
        cup.UnlockShowed = true;
        return cup;
    }

    static void ShowStart(bool ended)
    {
        var cup = Started();
        // An end one minute before the current time makes the event already over when the popup
        // reads it.
        if (ended)
            cup.EndTime = AsynDateTime.GoogleNow.AddMinutes(-1);
        ArchitectureCupStartPopup.Instance?.ShowPopup(cup);
    }

    /// <summary>A board as the event service would send it, the player sixth; no server runs in a picture run.</summary>
    static void ShowBoard(S state)
    {
        var cup = Started();
        PlayerStatus.Instance.id = PlayerId;
        PlayerStatus.Instance.playerName = "You";
        cup._state = state;
        cup.cupNum = 62;
        if (ArchitectureCupLeaderboard.Instance is not { } popup)
            return;
        popup.ShowPopup(cup);
        // The picture's own rows replace whatever the local server's board answers to the popup's read.
        new SceneObject("CupRows").AddComponent(new LateRows { popup = popup, cup = cup });
    }

    sealed class LateRows : Component
    {
        public ArchitectureCupLeaderboard popup = null!;
        public ArchitectureCupStatus cup = null!;

        protected override void OnUpdate()
        {
            // Binding waits until the list has stopped loading, or the late answer would overwrite
            // these rows. The row count is the only sign that they are in: once it equals the
            // number of league names, later frames do nothing.
            if (popup.itemManager is not { isLoading: false } list || list.datas.Count == EventShots.LeagueNames.Length)
                return;
            popup.BindRows(cup, Rows(), popup.OnBoardLoaded);
        }
    }

    /// <summary>
    /// Scores fall by 13 a row (140, 127, 114), so the rows are already in ranking order.
    /// </summary>
    static List<EventResItemData> Rows() =>
        [
            .. EventShots.LeagueNames.Select(
                (name, i) =>
                    new EventResItemData
                    {
                        id = i == PlayerPlace ? PlayerId : "p" + i,
                        n = i == PlayerPlace ? "You" : name,
                        a = i % 8,
                        sc = 140 - i * 13,
                        cN = i % 3 == 0 ? "Torque Club" : "",
                    }
            ),
        ];
}
