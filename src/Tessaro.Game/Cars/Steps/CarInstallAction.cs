using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>Puts new parts on the car: shows their new versions and plays each part's "in" clip.</summary>
public class CarInstallAction : CarAction
{
    private const string InSuffix = "_In";

    public string parentClip = "";
    public SceneObject?[] installParts = [];
    public CarPart[] installCarParts = [];

    public override void StartAction()
    {
        base.StartAction();
        // TODO(feature): the touch form (swipe each part into place under its focus camera) once the panels exist
        StartRoutine(InstallByClips());
    }

    public override void StartHiddenAction()
    {
        base.StartHiddenAction();
        ActiveParts(true);
        Confirm();
        EndAction();
    }

    public override void OnStateActive() => ActiveParts(true);

    public override void ResetState()
    {
        base.ResetState();
        ActiveParts(false);
    }

    public void ActiveParts(bool on)
    {
        foreach (var obj in installParts)
            obj?.SetActive(on);
        foreach (var part in installCarParts)
        {
            if (on)
                part.ActiveOldVersion(false);
            part.ActiveNewVersion(on);
        }
    }

    public void ExcludeCombineCarParts(bool on)
    {
        foreach (var part in installCarParts)
        {
            if (on)
                CarActionHandler.ExcludeObject(part.Owner);
            else
                CarActionHandler.RemoveExcludeObject(part.Owner);
        }
    }

    private IEnumerator<object?> InstallByClips()
    {
        ActiveParts(true);
        ExcludeCombineCarParts(true);
        CarDecorManager.Instance?.CombineMesh(false);
        var finished = false;
        PlayCarPartInAnimations(() => finished = true);
        yield return Wait.Until(() => finished);
        ExcludeCombineCarParts(false);
        Confirm();
        EndAction();
    }

    public void PlayCarPartInAnimations(Action onComplete)
    {
        if (installCarParts.Length == 0)
        {
            onComplete();
            return;
        }
        var done = 0;
        foreach (var part in installCarParts)
        {
            part.PlayAnimation(
                part.AnimControllerName + InSuffix,
                () =>
                {
                    done++;
                    if (done == installCarParts.Length)
                        onComplete();
                }
            );
        }
    }
}
