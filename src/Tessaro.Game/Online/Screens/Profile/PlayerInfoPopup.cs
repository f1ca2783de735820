/*
 * Fills a popup with one player's profile, from the local store when the reply is there and from
 * the server otherwise. Show opens the window, then either passes the stored reply on or puts up
 * placeholders and lets Read send the request. In both cases OnReadProfileCallback writes the
 * labels, keeps the data in playerData for the friend actions and ApplyFake, and stores the reply
 * for the next look. The caller's onLoadDone runs after that, so it can write over what was
 * loaded.
 */
using System.Globalization;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// Any player's public profile by id: avatar, name, level, clan, first-try wins, lives given and received, cars
/// restored and the start date. A profile read once stays in the scene's store, so a second look sends nothing.
/// </summary>
public sealed partial class PlayerInfoPopup : InstantiateSingletonPopup<PlayerInfoPopup>
{
    public const string InternetProblem = "There's a problem with the internet!";
    public const int ToastSize = 60;
    public const string LoadLabel = "PlayerInfoPop_ReadProfile";
    const string NamePlaceholder = "........";
    const string ShortPlaceholder = "...";
    const string ClanPlaceholder = "...........";

    public ObjectActiveChange? friendState;
    public AvatarIcon? avatarIcon;
    public Label? playerName;
    public Label? levelTxt;
    public Image? clanIcon;
    public Label? clanNameTxt;
    public Label? firstTryWinTxt;
    public Label? helpNumTxt;
    public Label? helpReceivedNumTxt;
    public Label? carNumTxt;
    public Label? playDateTxt;
    public Image? countryIcon;
    public ReadProfileResData? playerData;
    public FriendStatus? friendStatus;

    /// <summary>
    /// With a stored reply onLoadDone runs before this method returns; otherwise it runs when the
    /// reply is handled. The lookup uses playerId, which finds the entry because
    /// OnReadProfileCallback stores each reply under the profile's own id.
    /// </summary>
    public void Show(string playerId, Action? onLoadDone = null)
    {
        Show(true, null, null);
        if (LocalStorage.GetObject(playerId) is ReadProfileRes cached)
        {
            OnReadProfileCallback(cached);
            SafeInvokeUtil.SafeInvoke(onLoadDone);
            return;
        }
        ShowPlaceholders();
        Read(playerId, onLoadDone);
    }

    void Read(string playerId, Action? onLoadDone)
    {
        OnResponseCallback done = reply =>
        {
            // The finally block runs onLoadDone after a refused read too. ApplyFake depends on
            // that: it still sets its name and avatar, while the level stays at "...".
            try
            {
                if (reply.s == (int)ResponeState.SUCCESS)
                    OnReadProfileCallback(reply);
                else
                    Tessaro.Services.Toasts.Show(InternetProblem, ToastSize);
            }
            finally
            {
                SafeInvokeUtil.SafeInvoke(onLoadDone);
            }
        };
        Connection.SendOrError(this, new ReadProfileReq(playerId), done, LoadLabel);
    }

    /// <summary>
    /// Takes both stored and fresh replies. A reply without profile data closes the popup, whereas
    /// a refused status in Read leaves it open with its placeholders.
    /// </summary>
    public void OnReadProfileCallback(ResponseBase? reply)
    {
        if (reply is not ReadProfileRes { d: { } data })
        {
            Hide();
            Tessaro.Services.Toasts.Show(InternetProblem, ToastSize);
            return;
        }
        playerData = data;
        SetAvatar(data.a);
        SetText(playerName, PlayerRankItemData.ValidUnknowName(data.n), literal: true);
        SetText(levelTxt, Number(data.lv));
        ShowClan(data);
        SetText(firstTryWinTxt, Number(data.ftw));
        SetText(helpNumTxt, Number(data.hm));
        SetText(helpReceivedNumTxt, Number(data.hr));
        SetText(carNumTxt, Number(data.ccp));
        SetText(playDateTxt, DateTimeUtils.IntToString(data.pS));
        // The result of CheckFriend serves directly as the state number, so the states set up on
        // friendState must follow the values of FriendState.
        friendState?.ChangeState((int)(friendStatus ??= FriendStatus.Instance).CheckFriend(data.id));
        LocalStorage.SetObject(data.id, reply, isPersistent: false);
    }

    void ShowPlaceholders()
    {
        SetAvatar(0);
        SetText(playerName, NamePlaceholder);
        SetText(levelTxt, ShortPlaceholder);
        // ShowClan switches the badge and clan name off for a player without a clan, so they must
        // be switched on again before the next player's placeholders.
        clanIcon?.Owner.SetActive(true);
        if (clanIcon is not null)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(0);
        clanNameTxt?.Owner.SetActive(true);
        SetText(clanNameTxt, ClanPlaceholder);
        foreach (var label in new[] { firstTryWinTxt, helpNumTxt, helpReceivedNumTxt, carNumTxt, playDateTxt })
            SetText(label, ShortPlaceholder);
    }

    void ShowClan(ReadProfileResData data)
    {
        // Clan id 0 means no clan: both objects are hidden and their old contents are left alone.
        var inClan = data.cId != 0;
        clanIcon?.Owner.SetActive(inClan);
        clanNameTxt?.Owner.SetActive(inClan);
        if (!inClan)
            return;
        if (clanIcon is not null)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(data.cA);
        SetText(clanNameTxt, data.cN, literal: true);
    }

    void SetAvatar(int packed)
    {
        avatarIcon?.SetAvatar(packed);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Names that come from players are passed with literal set and go through LiteralText; numbers
    /// and placeholders are assigned directly. A label that is not wired up is skipped.
    /// </summary>
    static void SetText(Label? label, string text, bool literal = false)
    {
        if (label is null)
            return;
        if (literal)
            LiteralText.Set(label, text);
        else
            label.Text = text;
    }
}
