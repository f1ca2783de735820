namespace Tessaro.Online;

/// <summary>
/// The two reads of the search panels: clans suited to the player's level, and clans by name. Each answers rows,
/// or null when the server could not be read.
/// </summary>
public static class ClanFinder
{
    public const int ToastSize = 60;
    public const string CheckInternet = "Please check your internet connection!";
    public const string NotFound = "Clan not found!";

    public static void FetchRandom(object sender, string label, Action<ClanSearchItemData[]?> done) =>
        Connection.Request(
            sender,
            new FetchRandomClanReq(PlayerStatus.Instance.level),
            reply =>
                done(
                    reply is FetchRandomClanRes { s: 0 } found
                        ? [.. (found.d?.arr ?? []).Select(c => ClanSearchItemData.From(c, selectable: true))]
                        : null
                ),
            label
        );

    public static void Search(object sender, string name, string label, Action<ClanSearchItemData[]?> done) =>
        Connection.Request(
            sender,
            new SearchClanReq(name),
            reply =>
                done(
                    reply is SearchClanRes { s: 0 } found
                        ? [.. (found.d?.arr ?? []).Select(c => ClanSearchItemData.From(c, selectable: false))]
                        : null
                ),
            label
        );

    /// <summary>Runs a reply step, reporting a failure under the panel's tag.</summary>
    public static void Guard(string tag, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            ErrorReport.Raise(tag, e);
        }
    }
}
