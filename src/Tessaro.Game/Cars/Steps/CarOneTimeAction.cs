using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>Which way the lift moves.</summary>
public enum LiftAnimType
{
    LiftUp = 0,
    LiftDown = 1,
}

/// <summary>
/// A step that plays once by itself: the car goes up or down on the lift, and/or the old versions of parts give way
/// to the new ones in a dissolve sweep. A step that does both is paid once and ends when both are over.
/// </summary>
public sealed class CarOneTimeAction : CarAction
{
    private const float SweepFrom = -1.5f;
    private const float SweepTo = 2.5f;
    private const float SweepSeconds = 3f;

    public bool liftCar;
    public LiftAnimType liftType;
    public bool replacePart;
    public CarPart[] carParts = [];
    public List<Material3D> oldMatList = [];

    private int pendingWork;

    private string LiftState => liftType == LiftAnimType.LiftDown ? LiftObject.LiftDown : LiftObject.LiftUp;

    public override void StartAction()
    {
        base.StartAction();
        BeginWork();
        if (liftCar)
            LiftCar();
        if (!replacePart)
            return;
        CarDecorManager.Instance?.currentCar?.ExcludeCombine(carParts, true);
        StartRoutine(
            TransitionChange(() =>
            {
                CarDecorManager.Instance?.currentCar?.ExcludeCombine(carParts, false);
                WorkDone();
            })
        );
    }

    public override void StartHiddenAction()
    {
        base.StartHiddenAction();
        BeginWork();
        if (liftCar)
            LiftCar();
        if (!replacePart)
            return;
        var car = CarDecorManager.Instance?.currentCar;
        car?.ExcludeCombine(carParts, true);
        ChangeParts(true);
        car?.ExcludeCombine(carParts, false);
        WorkDone();
    }

    /// <summary>Pays once, before anything moves, and counts the pieces of work that must end before the step does.</summary>
    private void BeginWork()
    {
        pendingWork = (liftCar ? 1 : 0) + (replacePart ? 1 : 0);
        Confirm();
        if (pendingWork == 0)
            EndAction();
    }

    private void WorkDone()
    {
        pendingWork--;
        if (pendingWork == 0)
            EndAction();
    }

    public override void ResetState()
    {
        base.ResetState();
        if (replacePart)
            ChangeParts(false);
    }

    public override void OnStateActive()
    {
        if (CarDecorManager.Instance is not null && liftCar)
            CarDecorManager.ActionHandler?.LiftCar(LiftState, false, null);
        if (replacePart)
            ChangeParts(true);
    }

    /// <summary>The lift moves with its animation; the step's part of the work ends when it has.</summary>
    public void LiftCar()
    {
        if (CarDecorManager.ActionHandler is not { liftObject: not null } handler)
        {
            WorkDone();
            return;
        }
        handler.LiftCar(LiftState, true, WorkDone);
    }

    public void ChangeParts(bool on)
    {
        foreach (var part in carParts)
        {
            part.ActiveOldVersion(!on);
            part.ActiveNewVersion(on);
        }
    }

    /// <summary>The old versions dissolve over the new ones; they are hidden once every sweep has ended.</summary>
    public IEnumerator<object?> TransitionChange(Action onComplete)
    {
        oldMatList = [];
        foreach (var part in carParts)
        {
            foreach (var obj in part.GetVersionObjects(CarPart.OldName))
            {
                obj.SetActive(true);
                if (obj.GetComponent<MeshRenderer3D>() is not { SharedMaterial: { } shared } renderer)
                    continue;
                renderer.SharedMaterial = oldMatList.FirstOrDefault(m => m.Name == shared.Name) ?? Clone(shared);
            }
            foreach (var obj in part.GetVersionObjects(CarPart.NewName))
                obj.SetActive(true);
            part.OldVersion?.SetActive(true);
            part.ActiveNewVersion(true);
        }
        var swept = 0;
        var done = oldMatList.Count == 0;
        foreach (var material in oldMatList)
        {
            DissolveSweep.Run(
                this,
                material,
                SweepFrom,
                SweepTo,
                SweepSeconds,
                Ease.InOutSine,
                () =>
                {
                    swept++;
                    if (swept < oldMatList.Count)
                        return;
                    material.SetFloat(CarShader.DissolveValue, 0f);
                    foreach (var part in carParts)
                        part.ActiveOldVersion(false);
                    done = true;
                }
            );
        }
        if (oldMatList.Count == 0)
        {
            foreach (var part in carParts)
                part.ActiveOldVersion(false);
        }
        yield return Wait.Until(() => done);
        onComplete();
    }

    private Material3D Clone(Material3D shared)
    {
        var copy = shared.Copy();
        copy.Name = shared.Name;
        oldMatList.Add(copy);
        return copy;
    }
}
