using Tessaro.Engine.Scenes;

namespace Tessaro.Rules;

/// <summary>Runs the booster the player selected, one use at a time, and cancels one that still waits for its aim.</summary>
public sealed partial class BoosterAssistant : Singleton<BoosterAssistant>
{
    /// <summary>The mode the level rule reports while its own mode is <see cref="PlayingMode.Booster"/>.</summary>
    public PlayingMode boosterMode = PlayingMode.Wait;
    public IBooster? currentLogic;

    /// <summary>False from a valid aim until the booster's course ends: nothing may interrupt its effect.</summary>
    public bool canCancel = true;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        canCancel = true;
        Project.onLevelEnd.RemoveListener(Cancel);
        Project.onLevelEnd.AddListener(Cancel);
    }

    public override void UnregisterInstance()
    {
        Project.onLevelEnd.RemoveListener(Cancel);
        base.UnregisterInstance();
    }

    /// <summary>One use of the booster whose template is given, to its end.</summary>
    public IEnumerator<object?> Run(IBooster template)
    {
        if (!canCancel)
            yield break;
        if (
            BoosterStock.GetCount(template.itemID) < 1
            && currentLogic is IMultipleUseBooster running
            && running.IsAlive()
        )
            yield break;
        canCancel = true;
        var booster = Content.Instance!.Emit(template);
        PlaceInField(booster);
        booster.Initialize();
        currentLogic = booster;
        yield return StartRoutine(booster.Logic());
        if (booster is IMultipleUseBooster { finished: false } failed)
            RecoverFrom(failed);
        currentLogic = null;
        canCancel = true;
    }

    public void Cancel()
    {
        if (canCancel && currentLogic is IMultipleUseBooster booster && MultipleUseEnabled())
            booster.Cancel();
    }

    public void Accept()
    {
        if (canCancel && currentLogic is IMultipleUseBooster booster && MultipleUseEnabled())
            booster.Accept();
    }

    // A failure inside the course would leave the selection, the tap handler and the booster mode behind, and the
    // rule would run the booster again; the board goes to matching instead.
    private void RecoverFrom(IMultipleUseBooster failed)
    {
        failed.Finish();
        boosterMode = PlayingMode.Matching;
    }

    private static bool MultipleUseEnabled() => SessionInfo.current?.settings.mBoostersEnable ?? true;

    private static void PlaceInField(IBooster booster)
    {
        booster.Owner.SetParent(FieldAssistant.Instance?.sceneFolder, keepWorld: false);
        booster.Owner.LocalPosition = System.Numerics.Vector3.Zero;
        booster.Owner.LocalRotation = System.Numerics.Quaternion.Identity;
        booster.Owner.LocalScale = System.Numerics.Vector3.One;
    }
}
