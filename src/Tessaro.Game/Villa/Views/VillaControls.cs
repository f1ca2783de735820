using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Villa;

/// <summary>
/// What the villa's buttons do, each one a few of the villa's own operations in a row: open the villa, decorate the
/// next slot (its options are picked in the decoration popup), walk, list the villas, switch day and night, and go back to the garage.
/// </summary>
public sealed class VillaControls : Component
{
    public const string MenuMusic = "MenuMusic";
    private const int NoOption = 0;

    /// <summary>The home's villa button: the decor camera over the villa, the home interface away.</summary>
    public void OpenVilla()
    {
        ViewModeManager.Instance?.ShowDecoreCamera();
        DecorManager.Instance?.ShowDecorView(true);
    }

    public void Decorate() => DecorManager.Instance?.StartDecorating("", NoOption, true);

    /// <summary>A walk through the group being decorated, from where the walker last stood in it.</summary>
    public void Walk()
    {
        if (
            DecorDataController.Instance is not { } data
            || data.GetGroupObject(data.startDecorGroupID) is not { } group
        )
            return;
        ColliderManager.Instance?.ActiveCollider(true);
        var item = new HomeItemData
        {
            groupId = group.groupId,
            unlocked = true,
            name = group.Owner.Name,
        };
        MyHomePopup.Visit(item);
    }

    /// <summary>The overview film of the villa being decorated.</summary>
    public void Tour() => DecorManager.Instance?.OnTapToOverview();

    public void ListVillas()
    {
        if (MyHomePopup.Instance is not { } popup)
            return;
        // A list closed before waits inactive in its pool: it fills once it is on screen again.
        popup.Show();
        popup.LoadMyHomeData();
    }

    public void Day() => LightController.Instance?.DayTime();

    public void Night() => LightController.Instance?.NightTime();

    /// <summary>Leaves a walk: the position kept, the decor camera back, the home interface in.</summary>
    public void ExitWalk()
    {
        var flow = DecorManager.Instance;
        flow?.DestroyCompletedGroup();
        flow?.SwitchDecorMode(DecorMode.CamView);
        flow?.ShowDecorView(false);
        AudioAssistant.Current?.PlayMusic(MenuMusic);
    }

    public void Jump() => VirtualControls.Press(VirtualControls.JumpButton);

    public void Interact() => PlayerController.Instance?.Interact();

    /// <summary>Back to the garage: the lobby and its camera, the villa's camera behind it, daylight again.</summary>
    public void Garage()
    {
        ViewModeManager.Instance?.ShowGameUI();
        DecorManager.Instance?.SwitchDecorMode(DecorMode.CamView);
        DecorManager.Instance?.ShowDecorView(false);
    }
}
