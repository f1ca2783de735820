using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Villa;

/// <summary>
/// Shows the villa's panels for what is on screen: the villa buttons while the villa is looked at, the interaction button while a door is in reach.
/// </summary>
public sealed class VillaHud : Component
{
    public SceneObject? viewPanel;
    public SceneObject? decorateButton;
    public SceneObject? interactButton;
    public SceneObject? lobbyCamera;
    public Label? groupTitle;

    protected override void OnStart()
    {
        if (PlayerController.Instance is { } walker)
        {
            walker.onRaycastHit -= ShowInteract;
            walker.onRaycastHit += ShowInteract;
        }
        interactButton?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (PlayerController.Instance is { } walker)
            walker.onRaycastHit -= ShowInteract;
    }

    private void ShowInteract(bool show) => interactButton?.SetActive(show);

    protected override void OnLateUpdate()
    {
        var flow = DecorManager.Instance;
        // The home's interface, when it comes back over the villa after a placement, has the screen to itself, and
        // so has the overview film.
        var villaShown =
            flow is { Mode: DecorMode.CamView, menuUI.ActiveSelf: false }
            && flow.overviewDirector?.Owner.ActiveSelf != true
            && flow.CameraDecor is { } cam
            && cam.Owner.ActiveInHierarchy
            && lobbyCamera is { ActiveInHierarchy: false };
        viewPanel?.SetActive(villaShown && flow is { IsDecorating: false });
        decorateButton?.SetActive(flow is { AllAreaCompleted: false });
        if (groupTitle is not null && (flow?.CompletedGroup ?? flow?.GroupCurrent) is { } group)
            groupTitle.Text = group.Owner.Name;
    }
}

/// <summary>The name a slot shows while it is being chosen ("Sofa", "Bed").</summary>
public sealed class SlotLabel : Component
{
    public string text = "";
}
