using System.Globalization;

namespace Tessaro.Online;

public sealed partial class PlayerInfoPopup
{
    /// <summary>
    /// A simulated opponent shown over a real player's profile: the given avatar and name, and the loaded level
    /// raised by <paramref name="addLevel"/>. When the profile could not be read the avatar and name still show and
    /// the level keeps its placeholder, rather than another player's figures.
    /// </summary>
    public void ShowFakeProfile(string playerId, string name, int avatarId, int addLevel)
    {
        playerData = null;
        Show(playerId, () => ApplyFake(playerId, name, avatarId, addLevel));
    }

    void ApplyFake(string playerId, string name, int avatarId, int addLevel)
    {
        SetAvatar(avatarId);
        var loaded = playerData is { } data && data.id == playerId ? data : null;
        var shownName = loaded is { n.Length: 0 } ? PlayerRankItemData.UnknownName : name;
        SetText(playerName, PlayerRankItemData.ValidUnknowName(shownName), literal: true);
        if (loaded is not null)
            SetText(levelTxt, (loaded.lv + addLevel).ToString(CultureInfo.InvariantCulture));
    }

    public void OnAddFriend()
    {
        if (playerData is not null)
            FriendStatus.Instance.AddFriend(playerData.id);
    }

    public void OnDeleteFriend()
    {
        if (playerData is not null)
            FriendStatus.Instance.RemoveFriend(playerData.id);
    }

    public void OnDeleteRequest() { }

    public void OnVisitPlayerClick() { }

    public void OnAddFriendCallback() => friendState?.ChangeState((int)FriendState.WaitingAccept);

    public void OnDeleteFriendCallback() => friendState?.ChangeState((int)FriendState.IsNotFriend);

    public void OnFriendAcceptCallback() => friendState?.ChangeState((int)FriendState.IsFriend);
}
