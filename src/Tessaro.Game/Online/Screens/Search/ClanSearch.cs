/*
 * Keeps the clan list of the search tab filled, either with suggestions or with the result of a
 * name search. Enabling the tab, a clan change and a search with empty text all lead to
 * OnFetchRandomClanClick, whose reply arrives in OnRandom; a search with text goes through
 * ClanFinder.Search to OnFound. Both handlers first check that the list still exists, then hand
 * the rows to clanSearchManager inside ClanFinder.Guard, which reports exceptions.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The search tab of the clan screen: clans suited to the player's level, or those whose names match the text.
/// Any change to the player's clan reloads the suggestions.
/// </summary>
public sealed class ClanSearch : Component
{
    public const string FetchLabel = "ClanSearch_Fetch";
    public const string SearchLabel = "ClanSearch_Search";

    public ClanSearchManager? clanSearchManager;
    public TextInput? nameInputField;
    public Button? searchButton;

    protected override void OnCreate()
    {
        var status = ClanStatus.Instance;
        // Removing before adding keeps a single subscription even if this runs again; a second one
        // would send each fetch twice.
        status.OnClanChange -= OnClanChange;
        status.OnClanChange += OnClanChange;
        if (searchButton is not null)
        {
            searchButton.Clicked -= OnSearchButtonClick;
            searchButton.Clicked += OnSearchButtonClick;
        }
        if (nameInputField is not null)
        {
            nameInputField.Submitted -= OnSubmitted;
            nameInputField.Submitted += OnSubmitted;
        }
    }

    /// <summary>
    /// ClanStatus is a shared instance that holds a reference to this handler, so without this a
    /// destroyed tab would go on fetching at each clan change.
    /// </summary>
    protected override void OnDestroyed() => ClanStatus.Instance.OnClanChange -= OnClanChange;

    protected override void OnEnable()
    {
        if (nameInputField is not null)
            nameInputField.Text = "";
        clanSearchManager?.HideAllItems();
        OnFetchRandomClanClick();
    }

    public void OnClanChange(ClanChangeType type) => OnFetchRandomClanClick();

    public void OnFetchRandomClanClick()
    {
        clanSearchManager?.ShowLoading(true);
        ClanFinder.FetchRandom(this, FetchLabel, OnRandom);
    }

    void OnRandom(ClanSearchItemData[]? rows)
    {
        // The reply comes later, when the list may be gone; passing this check is what allows the
        // clanSearchManager! uses below.
        if (!clanSearchManager.IsAlive())
            return;
        ClanFinder.Guard(
            "ClanSearch " + FetchLabel,
            () =>
            {
                // Null means the read failed, so loading is ended here and a toast shown. An empty
                // array is a valid answer and goes to SetData.
                if (rows is null)
                {
                    clanSearchManager!.ShowLoading(false);
                    Tessaro.Services.Toasts.Show(ClanFinder.CheckInternet, ClanFinder.ToastSize);
                    return;
                }
                clanSearchManager!.SetData(rows);
            }
        );
    }

    void OnSubmitted(string text) => OnSearchButtonClick();

    public void OnSearchButtonClick()
    {
        var text = nameInputField?.Text ?? "";
        if (text.Length == 0)
        {
            OnFetchRandomClanClick();
            return;
        }
        ClanFinder.Search(this, text, SearchLabel, OnFound);
    }

    void OnFound(ClanSearchItemData[]? rows)
    {
        // A failed search, given as null, leaves the list as it was. So does one with no match,
        // which only adds the "Clan not found!" toast.
        if (!clanSearchManager.IsAlive() || rows is null)
            return;
        ClanFinder.Guard(
            "ClanSearch " + SearchLabel,
            () =>
            {
                if (rows.Length == 0)
                    Tessaro.Services.Toasts.Show(ClanFinder.NotFound, ClanFinder.ToastSize);
                else
                    clanSearchManager!.SetData(rows);
            }
        );
    }
}
