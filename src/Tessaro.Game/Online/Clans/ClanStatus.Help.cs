/*
 * Tracks the player's ask for lives as a timed window that the HelpClicked setter opens and
 * closes. FetchAskLive brings the server's list to OnAsks, which counts the mates' asks, matches
 * the window to the player's own ask and hands on the asks that still have room. OnOwnAsk may add
 * one simulated help per read through AutoHelpLives. The window's end is stored as text and also
 * registered with TimeTicker.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Tessaro.Online;

/// <summary>The ask-for-lives window, the clan mates' open asks and the simulated helps while an ask is open.</summary>
public sealed partial class ClanStatus
{
    [JsonIgnore]
    public bool HelpClicked
    {
        get => helpClicked;
        set
        {
            // Each read that lists the player's ask sets this to true again; without this check
            // the window would restart and the helpers would be forgotten.
            if (value == helpClicked)
                return;
            if (value)
                OpenWindow();
            else
                CloseWindow();
        }
    }

    private void OpenWindow()
    {
        helpedBots = [];
        var end = AsynDateTime.GoogleNow + AskWindow;
        helpRestoreEndTimeStr = end.ToString("o", CultureInfo.InvariantCulture);
        TimeTicker.Instance.Register(HelpRestoreTimer, end, OnHelpRestoreTick, OnHelpRestoreEnd);
        helpClicked = true;
        Save();
    }

    /// <summary>An ask, once made, blocks the next one until its window ends, whatever the server lists.</summary>
    private void CloseWindow()
    {
        // Setting the flag to false has no effect up to and including the end instant. Without a
        // parsed end the window closes at once.
        if (ParseEnd() is { } end && AsynDateTime.GoogleNow <= end)
            return;
        currentHelpRecord = "";
        helpRestoreEndTimeStr = "";
        helpClicked = false;
        Save();
    }

    public void OnHelpRestoreEndCallback()
    {
        currentHelpRecord = "";
        // Cleared before the flag is lowered, because the setter runs CloseWindow, which refuses
        // while an end is still ahead.
        helpRestoreEndTimeStr = "";
        HelpClicked = false;
    }

    /// <summary>Reads the clan's open asks; the callback always runs, without a list when the read failed.</summary>
    public void FetchAskLive(Action<List<AskLiveItemDataRes>?>? onFetchComplete) =>
        Ask(new FetchAskLiveReq(), "FetchAskLive", reply => OnAsks(reply, onFetchComplete));

    private void OnAsks(ResponseBase reply, Action<List<AskLiveItemDataRes>?>? onFetchComplete)
    {
        // A failed read leaves the count, the record and the window as they were.
        if (!Succeeded(reply) || reply is not FetchAskLiveRes { d: { } data })
        {
            onFetchComplete?.Invoke(null);
            return;
        }
        CurrentHelpCount = 0;
        var own = PlayerStatus.Instance.id;
        var list = data.arr ?? [];
        var ownFound = false;
        foreach (var entry in list)
        {
            if (entry.k == own)
            {
                ownFound = true;
                OnOwnAsk(entry);
            }
            else if (entry.avl)
                CurrentHelpCount = currentHelpCount + 1;
        }
        // The record is dropped at once, but CloseWindow may keep the window open until its end.
        // Save is called here because the setter can return without saving.
        if (!ownFound)
        {
            currentHelpRecord = "";
            HelpClicked = false;
            Save();
        }
        // Full asks go after the loop, so the player's own full ask still counts as found. An ask
        // with co 5 and sz 5 is removed.
        list.RemoveAll(e => e.co >= e.sz);
        onFetchComplete?.Invoke(list);
    }

    private void OnOwnAsk(AskLiveItemDataRes entry)
    {
        if (helpClicked && entry.co + HelpedBots.Count < entry.sz)
        {
            // Helps fall due one interval apart from the window's start: with 2 helpers so far,
            // the next is due 3 intervals after it. A read adds at most one, even when several are
            // overdue.
            var start = HelpRestoreEndTime - AskWindow;
            var due = start.AddSeconds(HelpedBots.Count * BOT_HELP_INTERVAL + BOT_HELP_INTERVAL);
            if (AsynDateTime.GoogleNow >= due)
                AutoHelpLives();
        }
        currentHelpRecord = entry.rId;
        // Comes after the help step because opening a window empties HelpedBots. An ask first seen
        // in this read therefore gets no simulated help until a later one.
        HelpClicked = true;
        Save();
    }

    /// <summary>One simulated help from a clan mate who has not helped this ask yet.</summary>
    public void AutoHelpLives()
    {
        if (memberList.Count == 0)
            return;
        var own = PlayerStatus.Instance.id;
        var random = Engine.World.Current.Random.Stream("clan-help");
        // Shuffles the members by random keys and takes the first who is neither the player nor
        // already a helper; null means nobody is left.
        var helper = memberList
            .OrderBy(_ => random.Next())
            .FirstOrDefault(m => m.id != own && HelpedBots.All(b => b.id != m.id));
        if (helper is null)
            return;
        // The entry rules this member out for the rest of the window and moves the next due time
        // on by one interval.
        HelpedBots.Add(
            new PlayerInfo
            {
                id = helper.id,
                name = helper.memName,
                avatarId = helper.avatarId,
            }
        );
        PlayerStatus.Instance.Lives.AddReceivedLive(
            new LifeSender
            {
                id = helper.id,
                name = helper.memName,
                avatarId = helper.avatarId,
            }
        );
    }
}
