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
        // TODO(feature): FriendStatus.AddFriend(playerData.id) once friends exist; it sends nothing either way
    }

    public void OnDeleteFriend()
    {
        // TODO(feature): FriendStatus.RemoveFriend(playerData.id) once friends exist; it sends nothing either way
    }

    public void OnDeleteRequest() { }

    public void OnVisitPlayerClick() { }

    public void OnAddFriendCallback() => friendState?.ChangeState(1);

    public void OnDeleteFriendCallback() => friendState?.ChangeState(0);

    public void OnFriendAcceptCallback() => friendState?.ChangeState(2);
}
