using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;

namespace Tessaro.Cars;

/// <summary>Breaks the old glass: it disappears at once while the break effect plays, and the step ends a moment later.</summary>
public sealed class CarBreakGlassAction : CarAction
{
    public ParticleSystem? breakFx;

    /// <summary>The shards the panes burst into, in the garage.</summary>
    public PieceBurst? shatter;
    public CarPart[] glassParts = [];
    public float delayTime = 3f;

    public override void StartAction()
    {
        base.StartAction();
        var car = CarDecorManager.Instance?.currentCar;
        car?.ExcludeCombine(glassParts, true);
        ThrowShards();
        ActiveOldParts(false);
        breakFx?.Play();
        StartRoutine(EndLater());
    }

    private IEnumerator<object?> EndLater()
    {
        yield return Wait.ForSeconds(delayTime);
        breakFx?.Stop();
        Confirm();
        EndAction();
        CarDecorManager.Instance?.currentCar?.ExcludeCombine(glassParts, false);
    }

    private void ThrowShards()
    {
        if ((shatter ?? PieceBurst.Find(PieceBurst.GlassName)) is not { } burst)
            return;
        foreach (var part in glassParts)
        {
            var outward =
                part.normal?.TransformDirection(System.Numerics.Vector3.UnitZ) ?? System.Numerics.Vector3.UnitY;
            burst.Play(part.normal?.Position ?? part.Owner.Position, outward);
        }
    }

    public void ActiveOldParts(bool on)
    {
        foreach (var part in glassParts)
            part.ActiveOldVersion(on);
    }

    public override void ResetState()
    {
        base.ResetState();
        ActiveOldParts(true);
    }

    public override void OnStateActive() => ActiveOldParts(false);
}

/// <summary>Switches the car scene into its drive mode; it neither confirms nor ends by itself.</summary>
public sealed class CarRevealAction : CarAction
{
    public override void Init() { }

    public override void StartAction()
    {
        base.StartAction();
        CarDecorManager.Instance?.SwitchMode(CarMode.Drive);
    }
}
