/*
 * Shows the player's own profile and leads to its two editors. ShowPopup copies the current player
 * and clan state into the labels and opens on the main panel. The avatar editor swaps places with
 * that panel and hands back through OnEndEdit, while the name editor is a separate popup that
 * returns the text to OnNameEntered. The avatar is also redrawn on OnVariableChange, from OnCreate
 * until ClearFields.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;

namespace Tessaro.Online;

/// <summary>
/// The player's own profile: avatar in its frame, name, level, team, first-try wins, lives given and received,
/// cars completed and the playing-since date, with the editors for the avatar and frame and for the name.
/// </summary>
public sealed class EditProfilePopup : InstantiateSingletonPopup<EditProfilePopup>
{
    const float HomeDelay = 0.05f;

    public SceneObject? mainProfilePanel;
    public EditProfilePanel? editProfilePanel;
    public Button? editProfileBtn;
    public Button? editNameBtn;
    public AvatarIcon? avatar;
    public Image? clanIcon;
    public Label? levelTxt;
    public Label? nameTxt;
    public Label? clanNameTxt;
    public Label? firstTryWinTxt;
    public Label? helpNumTxt;
    public Label? helpReceivedNumTxt;
    public Label? carNumTxt;
    public Label? playDateTxt;
    public PlayerStatus? playerStatus;
    public ClanStatus? clanStatus;

    protected override void OnCreate()
    {
        base.OnCreate();
        clanStatus = ClanStatus.Instance;
        playerStatus = PlayerStatus.Instance;
        Bind(editProfileBtn, OnEditProfileClick);
        Bind(editNameBtn, OnEditNameClick);
        if (editProfilePanel is not null)
        {
            editProfilePanel.OnEndEdit.AddListenerOnce(OnEndEdit);
        }
        playerStatus.OnVariableChange.AddListenerOnce(DrawAvatar);
    }

    public override void ClearFields()
    {
        // The listener comes off the same PlayerStatus it was added to; left on, the event would
        // go on calling DrawAvatar on this popup.
        playerStatus?.OnVariableChange.RemoveListener(DrawAvatar);
        base.ClearFields();
    }

    public void ShowPopup()
    {
        var player = PlayerStatus.Instance;
        var clan = ClanStatus.Instance;
        DrawAvatar();
        if (nameTxt is not null)
            LiteralText.Set(nameTxt, PlayerRankItemData.ValidUnknowName(player.playerName));
        SetText(levelTxt, Number(player.level));
        // Outside a clan the icon and name are hidden and keep their old contents; Icon and
        // ClanName are read only for a member.
        clanIcon?.Owner.SetActive(clan.ClanJoined);
        clanNameTxt?.Owner.SetActive(clan.ClanJoined);
        if (clan.ClanJoined)
        {
            if (clanIcon is not null)
                clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(clan.Icon);
            if (clanNameTxt is not null)
                LiteralText.Set(clanNameTxt, clan.ClanName);
        }
        SetText(firstTryWinTxt, Number(player.FirstTryWin));
        SetText(helpNumTxt, Number(clan.HelpCount));
        SetText(helpReceivedNumTxt, Number(player.Lives.receivedCount));
        SetText(carNumTxt, Number(Cars.CarDataManager.Instance.CompletedCarNum));
        SetText(playDateTxt, DateTimeUtils.IntToString(player.firstSignInTime));
        // Both panels are reset because the popup may have been closed while the avatar editor was
        // open.
        mainProfilePanel?.SetActive(true);
        editProfilePanel?.Owner.SetActive(false);
        Show(true, OnOpened, null);
    }

    public override void Hide()
    {
        base.Hide();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeDelay);
    }

    // Until the player has chosen a name, each opening points at the name button.
    void OnOpened()
    {
        if (!PlayerStatus.Instance.hasRename)
            TutorialManager.Instance?.ShowTut(TutID.ChangeNameIntro, null);
    }

    public void OnEditProfileClick()
    {
        mainProfilePanel?.SetActive(false);
        editProfilePanel?.Show();
    }

    public void OnEditNameClick() => InputNamePopup.Instance?.ShowInput(OnNameEntered);

    void OnNameEntered(string text)
    {
        var player = PlayerStatus.Instance;
        player.HasRename = true;
        player.PlayerName = text;
        // OnVariableChange redraws just the avatar here, so the name label is set by hand;
        // otherwise it would show the old name until the next ShowPopup. InputNamePopup refuses
        // empty text but lets blanks through.
        if (nameTxt is not null)
            LiteralText.Set(nameTxt, text);
    }

    void OnEndEdit() => mainProfilePanel?.SetActive(true);

    void DrawAvatar()
    {
        var player = PlayerStatus.Instance;
        // Avatar and frame are held apart in PlayerStatus, so this takes the two-index overload,
        // avatar first, unlike a clan row's packed code.
        avatar?.SetAvatar(player.Avatar, player.Frame);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        // Removing first keeps a repeated Bind from making one click run the action twice.
        button.Clicked -= action;
        button.Clicked += action;
    }
}
