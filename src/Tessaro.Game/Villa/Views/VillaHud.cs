using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Villa;

/// <summary>
/// Shows the villa's panels for what is on screen: the villa buttons while the villa is looked at, the option bar
/// with its three pictures while a slot is being chosen, the interaction button while a door is in reach.
/// </summary>
public sealed class VillaHud : Component
{
    public SceneObject? viewPanel;
    public SceneObject? decorateButton;
    public SceneObject? optionBar;
    public Label? slotTitle;
    public List<Image> optionPictures = [];
    public List<SceneObject> optionMarks = [];
    public SceneObject? interactButton;
    public SceneObject? lobbyCamera;
    public Label? groupTitle;

    private string shownSlot = "";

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
        // The bar comes up once the camera has reached the slot and its option is shown.
        var choosing = flow is { IsDecorating: true, IsStopping: false, OptionCurrent.holder.Owner.ActiveSelf: true };
        viewPanel?.SetActive(villaShown && flow is { IsDecorating: false });
        decorateButton?.SetActive(flow is { AllAreaCompleted: false });
        optionBar?.SetActive(villaShown && choosing);
        if (groupTitle is not null && (flow?.CompletedGroup ?? flow?.GroupCurrent) is { } group)
            groupTitle.Text = group.Owner.Name;
        if (choosing)
            ShowOptions(flow!);
    }

    private void ShowOptions(DecorManager flow)
    {
        var current = flow.OptionCurrent!;
        for (var i = 0; i < optionMarks.Count; i++)
            optionMarks[i].SetActive(current.optionId == i + 1);
        if (current.furnitureId == shownSlot)
            return;
        shownSlot = current.furnitureId;
        if (slotTitle is not null)
            slotTitle.Text = SlotName(current);
        var icons = flow.IconDict.GetValueOrDefault(current.furnitureId);
        for (var i = 0; i < optionPictures.Count; i++)
        {
            var sprite = icons is not null && i < icons.Count ? icons[i] : null;
            optionPictures[i].Sprite = sprite?.Key;
            optionPictures[i].Owner.SetActive(sprite is not null);
        }
    }

    // The slot's name is what its first option is called in the room it stands in.
    private static string SlotName(FurnitureObject option) =>
        option.Owner.GetComponent<SlotLabel>()?.text ?? "Choose a style";
}

/// <summary>The name a slot shows while it is being chosen ("Sofa", "Bed").</summary>
public sealed class SlotLabel : Component
{
    public string text = "";
}
