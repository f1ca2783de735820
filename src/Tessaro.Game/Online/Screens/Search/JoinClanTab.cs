/*
 * Runs a clan search panel that starts on an introduction. OnCreate shows joinObj and hides
 * findObj; OnJoinClick reverses that and asks for suggestions. Suggestions and name searches both
 * go through ClanFinder and end in Bind, which fills clanSearchManager and uses the request's
 * label to tell the two apart.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>The search panel with an introduction first: its join button swaps the two and loads suggestions.</summary>
public sealed class JoinClanTab : Component
{
    public const string FetchLabel = "JoinClanTab_FetchRandom";
    public const string SearchLabel = "JoinClanTab_Search";

    public Button? joinClanBtn;
    public SceneObject? joinObj;
    public SceneObject? findObj;
    public ClanSearchManager? clanSearchManager;
    public TextInput? nameInputField;

    protected override void OnCreate()
    {
        if (joinClanBtn is not null)
        {
            joinClanBtn.Clicked -= OnJoinClick;
            joinClanBtn.Clicked += OnJoinClick;
        }
        joinObj?.SetActive(true);
        findObj?.SetActive(false);
    }

    public void OnJoinClick()
    {
        joinObj?.SetActive(false);
        findObj?.SetActive(true);
        OnFetchRandomClan();
    }

    public void OnFetchRandomClan() => ClanFinder.FetchRandom(this, FetchLabel, rows => Bind(rows, FetchLabel));

    public void OnSearchButtonClick()
    {
        // Empty text, or no input field at all, asks for suggestions instead of sending a search
        // without a name.
        var text = nameInputField?.Text ?? "";
        if (text.Length == 0)
            OnFetchRandomClan();
        else
            ClanFinder.Search(this, text, SearchLabel, rows => Bind(rows, SearchLabel));
    }

    // Unlike the team screen's tab, this panel shows an empty list for a search that finds nothing.
    void Bind(ClanSearchItemData[]? rows, string label)
    {
        // The panel may have been destroyed while the request was under way, and the list is used
        // below without another check.
        if (!clanSearchManager.IsAlive())
            return;
        ClanFinder.Guard(
            "JoinClanTab " + label,
            () =>
            {
                if (rows is null)
                {
                    // The label decides here: failed suggestions show the internet toast, a failed
                    // search leaves the list unchanged without one.
                    if (label == FetchLabel)
                        Tessaro.Services.Toasts.Show(ClanFinder.CheckInternet, ClanFinder.ToastSize);
                    return;
                }
                clanSearchManager!.SetData(rows);
            }
        );
    }
}
