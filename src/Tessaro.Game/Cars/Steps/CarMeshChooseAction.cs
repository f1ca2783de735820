using Tessaro.Engine.Routines;

namespace Tessaro.Cars;

/// <summary>Picks one of a part's mesh versions (a spoiler, a rim); option 0 may stand for none.</summary>
public sealed class CarMeshChooseAction : CarChooseAction
{
    public CarPart[] carParts = [];
    public string parentClip = "";
    public bool needLift;
    public bool hasOptionNone;

    /// <summary>The picture of each shape on its option cell, in option order; without them the cells are numbered.</summary>
    public string[] optionPictures = [];

    private bool liftedByMe;

    public int OptionCount => carParts.Length > 0 ? carParts[0].VersionCount : 0;

    public override void Init()
    {
        if (needLift)
            CarDecorManager.ActionHandler?.LiftCar(LiftObject.LiftUp, true, null);
    }

    public override void StartAction()
    {
        base.StartAction();
        // The car goes up when the step starts, so that what the step lowers at its end was raised by it.
        if (needLift && CarDecorManager.Instance is not { IsRepairMode: true })
        {
            CarDecorManager.ActionHandler?.LiftCar(LiftObject.LiftUp, true, null);
            liftedByMe = true;
        }
        foreach (var part in carParts)
            CarActionHandler.ExcludeObject(part.Owner);
        CarDecorManager.Instance?.CombineMesh(false);
    }

    public override void Choose(int index)
    {
        choosenIndex = index;
        if (CarDecorManager.Instance is { } manager)
        {
            CarDecorManager.SoundHandler?.PlayChangeSound(index);
            if (index >= 0 && parentClip.Length > 0)
                manager.currentCar?.PlayAnimation(parentClip);
        }
        foreach (var part in carParts)
        {
            if (index != -1)
                part.ActiveOldVersion(false);
            part.ActiveVersion(index);
        }
    }

    public override void Confirm()
    {
        base.Confirm();
        StartRoutine(CloseRoutine());
    }

    private IEnumerator<object?> CloseRoutine()
    {
        if (CarDecorManager.Instance is { IsRepairMode: true })
        {
            PartsBack();
            EndAction();
            yield break;
        }
        if (!(hasOptionNone && choosenIndex == 0) && CarDecorManager.Instance?.currentCar is { } car)
            yield return car.PlayInstallAnimationCarPartsRoutine(carParts);
        PartsBack();
        EndAction();
        LowerLift();
    }

    private void PartsBack()
    {
        foreach (var part in carParts)
            CarActionHandler.RemoveExcludeObject(part.Owner);
    }

    private void LowerLift()
    {
        if (!needLift)
            return;
        liftedByMe = false;
        CarDecorManager.ActionHandler?.LiftCar(LiftObject.LiftDown, true, null);
    }

    public override void OnStopped()
    {
        PartsBack();
        if (liftedByMe)
            LowerLift();
    }

    public override void OnStateActive()
    {
        // A stored choice outside the options (an old save, changed content) counts as no choice.
        if (StoredIndex() is { } index && InRange(index, OptionCount))
        {
            choosenIndex = index;
            Choose(index);
            return;
        }
        DecorRandom();
        StoreChoice();
    }

    public override void DecorRandom() => Choose(RandomIndex(OptionCount));
}
