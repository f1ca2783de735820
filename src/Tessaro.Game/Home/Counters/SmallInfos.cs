using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>Where booster rewards land on the home.</summary>
public sealed class BoosterInfo : Component
{
    public SceneObject? boosterSpawnTarget;
}

/// <summary>The player's avatar button; it follows the profile and opens the profile editor.</summary>
public sealed class UserInfo : Component
{
    public AvatarIcon? avatarIcon;
    public Button? avatarBtn;
    public PlayerStatus? playerStatus;

    protected override void OnCreate()
    {
        if (avatarBtn is not null)
        {
            avatarBtn.Clicked -= OnAvatarClick;
            avatarBtn.Clicked += OnAvatarClick;
        }
        playerStatus = PlayerStatus.Instance;
        playerStatus.OnVariableChange.RemoveListener(OnPlayerInfoChange);
        playerStatus.OnVariableChange.AddListener(OnPlayerInfoChange);
    }

    protected override void OnStart() => OnPlayerInfoChange();

    protected override void OnDestroyed() => playerStatus?.OnVariableChange.RemoveListener(OnPlayerInfoChange);

    private void OnPlayerInfoChange() =>
        avatarIcon?.SetAvatar(PlayerStatus.Instance.Avatar, PlayerStatus.Instance.Frame);

    /// <summary>The home slides out and the profile editor opens at once, without waiting for it.</summary>
    public void OnAvatarClick()
    {
        HomeManager.Instance?.PlayHomeAnimation(null, false, HomeManager.ButtonDelay);
        HomePopups.OpenBackHome(PopupID.EditProfilePopup);
    }
}

/// <summary>The team button's badge with the number of teammates asking for help.</summary>
public sealed class TeamInfo : Component
{
    public SceneObject? objHelpCount;
    public Label? txtHelpCount;

    protected override void OnCreate()
    {
        var clan = Online.ClanStatus.Instance;
        clan.OnHelpCountChange.RemoveListener(UpdateHelpCount);
        clan.OnHelpCountChange.AddListener(UpdateHelpCount);
    }

    protected override void OnStart() => UpdateHelpCount();

    protected override void OnDestroyed() =>
        Online.ClanStatus.Instance.OnHelpCountChange.RemoveListener(UpdateHelpCount);

    /// <summary>Shows how many teammates ask for help; the badge hides at none.</summary>
    public void UpdateHelpCount()
    {
        var count = Online.ClanStatus.Instance.currentHelpCount;
        if (txtHelpCount is not null)
            txtHelpCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        objHelpCount?.SetActive(count > 0);
    }
}
