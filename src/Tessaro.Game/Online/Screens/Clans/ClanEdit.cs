/*
 * Edits the player's clan through a form that OnEnable fills from ClanStatus. The chosen icon
 * waits in choosenIcon, and ClanStatus changes only in OnEditReply, after the server has accepted.
 * OnEditClanClick runs the shared ClanForm checks, then the name length, then CheckUnchange, and
 * the first failure ends the click with one toast. The values sent travel with the reply handler,
 * and editingClan blocks a second request until that handler has run.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The leader's panel that changes the clan: the same fields as founding it, filled from the clan. An edit must
/// change something and keep a name of three characters or more; the coins are charged once the server accepts it.
/// </summary>
public sealed class ClanEdit : Component
{
    public const string EditSource = "Edit Clan";
    public const string EditFailed = "Error editing clan!";
    public const string NameTooShort = "Please enter clan name that is at least 3 characters long!";
    public const string NoChange = "Please make changes to save!";
    public const string EditLabel = "ClanEdit";
    public const int MinNameLength = 3;

    public Image? clanIcon;
    public Button? iconButton;
    public TextInput? clanNameInput;
    public TextInput? clanSloganInput;
    public TextInput? requireLevelInput;
    public Toggle? isPublicToggle;
    public Button? saveButton;
    public ClanStatus? clanStatus;
    public int choosenIcon;
    public bool editingClan;

    protected override void OnCreate()
    {
        if (saveButton is not null)
            saveButton.Clicked += OnEditClanClick;
        if (iconButton is not null)
            iconButton.Clicked += OnSelectClanIcon;
    }

    /// <summary>The badge chosen here takes effect with the edit, once the server has accepted it.</summary>
    public void OnSelectClanIcon() => ClanIconPopup.Instance?.Show(choosenIcon, OnIconChosen);

    /// <summary>
    /// Only the panel changes here; enabling it again resets the icon to the clan's own.
    /// </summary>
    void OnIconChosen(int index, string sprite)
    {
        choosenIcon = index;
        if (clanIcon is not null)
            clanIcon.Sprite = sprite;
    }

    /// <summary>
    /// Refills every field each time the panel is enabled, so edits that were not saved are
    /// dropped.
    /// </summary>
    protected override void OnEnable()
    {
        var status = clanStatus = ClanStatus.Instance;
        choosenIcon = status.Icon;
        if (clanIcon is not null)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(choosenIcon);
        SetText(clanNameInput, status.ClanName);
        SetText(clanSloganInput, status.Slogan);
        // The invariant format matters, because CheckUnchange compares this text with the same
        // conversion and ClanForm parses it with the same culture.
        SetText(requireLevelInput, status.RequiredLevel.ToString(CultureInfo.InvariantCulture));
        if (isPublicToggle is not null)
            isPublicToggle.IsOn = status.IsPublic;
    }

    /// <summary>True when the panel shows the clan exactly as it is.</summary>
    public bool CheckUnchange()
    {
        var status = ClanStatus.Instance;
        // The level is compared as text: a required level of 5 was filled in as "5", so an
        // untouched field matches. A missing toggle counts as unchanged, while a missing text
        // input counts as a change.
        return choosenIcon == status.Icon
            && clanNameInput?.Text == status.ClanName
            && clanSloganInput?.Text == status.Slogan
            && requireLevelInput?.Text == status.RequiredLevel.ToString(CultureInfo.InvariantCulture)
            && (isPublicToggle?.IsOn ?? status.IsPublic) == status.IsPublic;
    }

    public void OnEditClanClick()
    {
        if (editingClan)
            return;
        // Coins are checked first in here, so a player with fewer than 900 sees that toast before
        // any about the name or missing changes. A non-null level also means the name and slogan
        // inputs exist.
        if (ClanForm.Check(clanNameInput, clanSloganInput, requireLevelInput) is not { } level)
            return;
        // Counts the characters as typed, spaces included: "ab" is refused and "abc" passes.
        if (clanNameInput!.Text.Length < MinNameLength)
        {
            ClanForm.Toast(NameTooShort);
            return;
        }
        if (CheckUnchange())
        {
            ClanForm.Toast(NoChange);
            return;
        }
        editingClan = true;
        // Without a toggle the clan keeps its present open or closed state.
        var open = isPublicToggle?.IsOn ?? ClanStatus.Instance.IsPublic;
        // Takes a copy of what is sent, so ClanStatus later receives the values the server
        // accepted, even if the inputs have been changed in the meantime.
        var edit = (clanNameInput.Text, choosenIcon, clanSloganInput!.Text, open, level);
        var request = new EditClanReq(edit.Item1, edit.choosenIcon, edit.Item3, edit.open, edit.level);
        OnResponseCallback done = reply => OnEditReply(reply, edit);
        Connection.SendOrError(this, request, done, EditLabel);
    }

    void OnEditReply(ResponseBase reply, (string name, int icon, string slogan, bool open, int level) edit)
    {
        try
        {
            if (!clanNameInput.IsAlive())
                return;
            if (reply.s != (int)ResponeState.SUCCESS)
            {
                ClanForm.Toast(EditFailed);
                return;
            }
            PlayerStatus.Instance.SpendCoin(EditSource, ClanForm.Cost);
            ClanStatus.Instance.EditClan(edit.name, edit.icon, edit.slogan, edit.open, edit.level);
            CloseTab();
        }
        finally
        {
            // Also reached by the early returns above, so a refused edit can be tried again.
            editingClan = false;
        }
    }

    public void CloseTab()
    {
        // Does nothing when the team popup has already been closed while the request was running.
        if (TeamPopup.IsShowing())
            TeamPopup.Instance?.SwitchToMyTeam();
    }

    static void SetText(TextInput? input, string text)
    {
        if (input is not null)
            input.Text = text;
    }
}
