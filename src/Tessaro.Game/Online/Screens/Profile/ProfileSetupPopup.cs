using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Online;

/// <summary>
/// The first-login panel of a new account: a name, the portrait it will wear and the game's avatars to pick it
/// from. Its confirm hands both to the sign-in, which pushes the profile and closes the panel once the server has it.
/// </summary>
public sealed partial class ProfileSetupPopup : Component, IProfileSetupPanel
{
    public TextInput? nameInputField;
    public AvatarSelecter? avatarSelecter;

    /// <summary>The portrait: the chosen avatar, or a picture the sign-in brought along.</summary>
    public Image? image;
    public AvatarIconItem? avatarItemRef;
    public SceneObject? avatarGroup;
    public Button? confirmBtn;
    public List<IconItem> avatarIconList = [];

    public bool IsOpen => Owner.ActiveInHierarchy;

    protected override void OnCreate()
    {
        if (confirmBtn is null)
            return;
        confirmBtn.Clicked -= OnConfirm;
        confirmBtn.Clicked += OnConfirm;
    }

    /// <summary>Shows or hides the panel; while the welcome dialog is talking, showing waits for it to finish.</summary>
    public void ActivePopup(bool value)
    {
        if (!value)
        {
            Owner.SetActive(false);
            return;
        }
        if (WelcomeDialogOnScreen())
        {
            RoutineHandler.Instance.RunRoutine(OpenAfterWelcome(), isSceneRoutine: true);
            return;
        }
        Open();
    }

    public string GetPlayerName() => nameInputField?.Text ?? "";

    public void SetPlayerName(string name)
    {
        if (nameInputField is not null)
            nameInputField.Text = name;
    }

    public int GetAvatarIndex() => avatarSelecter?.selectingAvatar ?? 0;

    /// <summary>Chooses an avatar: its cell is marked and the portrait wears it.</summary>
    public void SelectAvatar(int index)
    {
        avatarSelecter?.OnChangeAvatar(index);
        for (var i = 0; i < avatarIconList.Count; i++)
            avatarIconList[i].SetSelecting(i == index);
        if (image is not null && AvatarSprite(index) is { } sprite)
            image.Sprite = sprite;
    }

    public void OnConfirm() => SignInManager.Instance?.OnFinishSetupProfile();

    private static bool WelcomeDialogOnScreen() =>
        Home.WelcomePopup.IsShowing() && Home.WelcomePopup.Instance is { isShowed: true };

    private IEnumerator<object?> OpenAfterWelcome()
    {
        yield return Wait.Until(static () => !WelcomeDialogOnScreen());
        if (this.IsAlive())
            Open();
    }

    private void Open()
    {
        if (avatarIconList.Count == 0)
            BuildGrid();
        SetPlayerName("");
        SelectAvatar(PlayerStatus.Instance.Avatar);
        Owner.SetActive(true);
    }

    private static string? AvatarSprite(int index) =>
        MenuSpriteManager.Instance?.AvatarSpriteList is { } avatars && index >= 0 && index < avatars.Count
            ? avatars[index]
            : null;

    private void BuildGrid()
    {
        if (MenuSpriteManager.Instance is not { } sprites || avatarItemRef is null)
            return;
        var avatars = sprites.AvatarSpriteList;
        for (var i = 0; i < avatars.Count; i++)
        {
            var cell = IconItem.Place(avatarItemRef, avatarGroup ?? Owner, i, SelectAvatar);
            cell.SetSprite(avatars[i]);
            avatarIconList.Add(cell);
        }
    }
}
