using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The first-login panel of a new account: a name and a portrait. Its confirm hands both to the sign-in, which
/// pushes the profile and closes the panel once the server has it.
/// </summary>
public sealed class ProfileSetupPopup : Component, IProfileSetupPanel
{
    public TextInput? nameInput;
    public AvatarIconItem? avatarItemRef;
    public SceneObject? avatarGroup;
    public Button? confirmBtn;
    public List<IconItem> avatarIconList = [];
    public int selectedAvatarIndex;

    /// <summary>The typed name; left empty, the name the server gave the account stays.</summary>
    public string EnteredName => nameInput?.Text is { Length: > 0 } typed ? typed : PlayerStatus.Instance.playerName;

    public int SelectedAvatar => selectedAvatarIndex;

    public bool IsOpen => Owner.ActiveInHierarchy;

    protected override void OnCreate()
    {
        if (confirmBtn is null)
            return;
        confirmBtn.Clicked -= OnConfirm;
        confirmBtn.Clicked += OnConfirm;
    }

    /// <summary>Opens the panel; while the welcome dialog is talking it waits for the dialog to finish.</summary>
    public void Show()
    {
        if (WelcomeDialogOnScreen())
        {
            RoutineHandler.Instance.RunRoutine(OpenAfterWelcome(), isSceneRoutine: true);
            return;
        }
        Open();
    }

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
        if (nameInput is not null)
            nameInput.Text = "";
        SelectAvatar(PlayerStatus.Instance.Avatar);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void SelectAvatar(int index)
    {
        selectedAvatarIndex = index;
        for (var i = 0; i < avatarIconList.Count; i++)
            avatarIconList[i].SetSelecting(i == index);
    }

    public void OnConfirm() => SignInManager.Instance?.OnFinishSetupProfile();

    void BuildGrid()
    {
        if (MenuSpriteManager.Instance is not { } sprites || avatarItemRef is null)
            return;
        var avatars = sprites.AvatarSpriteList;
        for (var i = 0; i < avatars.Count; i++)
        {
            var cell = Instantiation.Clone(avatarItemRef, avatarGroup ?? Owner);
            cell.Owner.SetActive(true);
            cell.Index = i;
            cell.SetSprite(avatars[i]);
            cell.OnIconChoose.RemoveListener(SelectAvatar);
            cell.OnIconChoose.AddListener(SelectAvatar);
            avatarIconList.Add(cell);
        }
    }
}
