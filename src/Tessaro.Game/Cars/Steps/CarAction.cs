using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;

namespace Tessaro.Cars;

/// <summary>
/// One restoration step of a car, placed in the car's template under its step list. It shows the car before or after
/// itself when the car is spawned, plays itself when started, charges its stars when confirmed and hands back to
/// the decoration manager when its work is over.
/// </summary>
public class CarAction : Component
{
    public CarActionID id;
    public bool isHidden;
    public bool showHidden = true;
    public bool waitHidden;

    /// <summary>The interface tutorial shown when the step starts.</summary>
    public Tutorials.TutID tutID = Tutorials.TutID.None;
    public SceneObject? viewCam;
    public bool useEvent;
    public bool eventCamOverride;
    public SceneObject?[] eventCams = [];
    public bool useSplash;
    public CarAction? startOverride;
    public CarAction? endOverride;
    public CarActionAdditionalInfo? additionalInfo;
    public ItemID carID;
    public CarData? carData;
    public CarActionData? carActionData;

    public bool Done { get; set; }

    /// <summary>The third "_"-separated part of the step object's name.</summary>
    public new string Name => Owner.Name.Split('_') is { Length: >= 3 } parts ? parts[2] : "";

    protected override void OnCreate() => additionalInfo = Owner.GetComponent<CarActionAdditionalInfo>();

    public virtual void Init() { }

    public virtual void CheckTutorial()
    {
        if (tutID == Tutorials.TutID.None)
            return;
        Tutorials.TutorialManager.Instance?.ShowTut(tutID, null);
    }

    public virtual void StartAction()
    {
        Done = false;
        CheckTutorial();
    }

    public virtual void StartHiddenAction() => Done = false;

    /// <summary>The step's own work is over; a visible step hands back to the decoration manager.</summary>
    public virtual void EndAction()
    {
        Done = true;
        if (!isHidden)
            CarDecorManager.Instance?.EndAction();
    }

    public virtual void OnStateActive() { }

    /// <summary>
    /// The player left the step without confirming it, after its reset: it puts back what its start changed on the
    /// car (layers, the lift, previews); the base changed nothing.
    /// </summary>
    public virtual void OnStopped() { }

    public virtual void ResetState() => carActionData?.Reset();

    /// <summary>Pays for the step (a visible step in normal mode) and records it finished.</summary>
    public virtual void Confirm()
    {
        if (!isHidden && CarDecorManager.Instance is not { IsRepairMode: true } && carActionData is not null)
            Charge();
        SetConfirmState();
    }

    private void Charge()
    {
        var cost = CarActionConfigManager.Item(carActionData!.id).Star(carID);
        PlayerStatus.Instance.Star -= cost;
        PRManager.Instance.PRModifyAdd(PRItemId.StarSpendDecorCar, cost);
        QvAnalytic.g_carDecore(VisibleIndex(), cost);
    }

    private int VisibleIndex() => CarDecorManager.Instance?.ActionManager?.DecorActions.IndexOf(this) ?? -1;

    /// <summary>Records this step and its chain of end overrides as finished.</summary>
    public virtual void SetConfirmState()
    {
        if (CarDecorManager.Instance is { } manager && carActionData is not null)
        {
            var all = manager.ActionManager?.AllActions ?? [];
            QvAnalytic.DesignTaskComplete((int)carID, all.FindIndex(a => a.id == carActionData.id));
        }
        if (carActionData is not null)
            carActionData.Finished = true;
        for (var next = endOverride; next is not null; next = next.endOverride)
        {
            if (next.carActionData is not null)
                next.carActionData.Finished = true;
        }
    }

    /// <summary>Binds the step to the car's progress and shows the car before or after it.</summary>
    public void SetCar(ItemID car)
    {
        carID = car;
        carData = CarDataManager.Instance.Item(car);
        carActionData = carData.Item(id);
        if (carActionData.finished)
            OnStateActive();
        else
            ResetState();
    }

    public void ActiveViewCam(bool on)
    {
        viewCam?.SetActive(on);
        foreach (var cam in eventCams)
            cam?.SetActive(on);
    }
}

/// <summary>Extra settings of a step, on the step's own object.</summary>
public sealed class CarActionAdditionalInfo : Component
{
    public bool useConvexCollider;
}
