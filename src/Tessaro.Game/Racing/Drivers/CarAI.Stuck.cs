/*
 * Gets a stopped driver moving again and makes it give way to other cars. OnUpdate calls
 * CheckCarLocalVelocity each frame, which starts a routine that waits, then reverses or asks for a
 * respawn. The routines never work the pedals to reverse: they flip CarMoveForward, and
 * Acceleration turns that into accelerator or brake on the next frames. Waits count game time and
 * stand still while b_Pause is set.
 */
using Tessaro.Engine.Physics;
using Tessaro.Engine.Routines;

namespace Tessaro.Racing;

public sealed partial class CarAI
{
    private const int ReversalsBeforeRespawn = 3;
    private const float HardImpact = 5f;
    private const float HardYield = 1f;
    private const float SoftYield = 0.5f;
    private const float ContactSpeed = 1.5f;
    private const float SideDecisionSeconds = 1f;
    private const float SideYieldUntil = 4f;
    private const float SideEngineDrop = 80f;
    private const float SideLine = 0.15f;

    private Routine? sideReaction;

    /// <summary>Starts the wait before reversing when the car has stopped; calls it off once the car moves again.</summary>
    public void CheckCarLocalVelocity()
    {
        var car = carController!;
        if (b_Pause || car.raceIsFinished)
            return;
        var speed = car.ForwardSpeed;
        // b_endBackward stays true from the start of the wait until EndBackward, so a car that is
        // still slow on the next frame does not start a second routine.
        if (speed < StuckSpeed && !CheckCarVelocity && !b_endBackward && !car.IsRespawning)
            backwardRoutine = StartRoutine(WaitBeforeGoBackward());
        else if (speed >= StuckSpeed && CheckCarVelocity)
        {
            StopRoutine(backwardRoutine);
            EndBackward();
        }
    }

    private IEnumerator<object?> WaitBeforeGoBackward()
    {
        b_endBackward = true;
        yield return Unpaused(carWaitBeforeBackwardDuration);
        var car = carController!;
        // The count is tested before the speed. Stops that find it at 0, 1 and 2 each reverse and
        // raise it; the fourth finds 3, asks for a respawn and starts again from 0. A car already
        // moving when its wait ends also resets it.
        if (HowManyTimeCarCantMove == ReversalsBeforeRespawn)
        {
            QvLogger.Log("Car need to be respawn");
            car.RequestRespawn();
            HowManyTimeCarCantMove = 0;
        }
        else if (car.ForwardSpeed < StuckSpeed)
        {
            QvLogger.Log("Car need to go Backward");
            HowManyTimeCarCantMove++;
            CarMoveForward = false;
            yield return Unpaused(carBackwardDuration);
        }
        else
            HowManyTimeCarCantMove = 0;
        EndBackward();
    }

    private void EndBackward()
    {
        CarMoveForward = true;
        b_endBackward = false;
        b_DisableRotation = false;
    }

    /// <summary>Waits game seconds that pass only while the driver is not paused.</summary>
    private IEnumerator<object?> Unpaused(float seconds)
    {
        var waited = 0f;
        while (waited < seconds)
        {
            // The cap makes the wait end exactly on the limit, and a wait of zero seconds ends
            // without yielding.
            if (!b_Pause)
                waited = MathF.Min(seconds, waited + World.Clock.DeltaTime);
            yield return null;
        }
    }

    /// <summary>A player's car ran into this one: take the feet off the pedals for a moment.</summary>
    private void OnCollision(VehicleContact contact)
    {
        if (contact.RelativeSpeed <= ContactSpeed || contact.Other.Tag != RaceCar.CarTag || b_contactWithOtherCar)
            return;
        if (contact.Other.GetComponent<RaceCar>() is not { IsComputer: false })
            return;
        // While this flag is set Acceleration returns early, so the pedals released below stay
        // released, and further contacts are ignored.
        b_contactWithOtherCar = true;
        carController!.Accelerate = false;
        carController.Brake = false;
        impact = contact.RelativeSpeed;
        StartRoutine(WaitAfterContact());
    }

    private IEnumerator<object?> WaitAfterContact()
    {
        // impact changes meaning here, from contact speed to seconds of waiting: 6 gives 1 second,
        // while 5 or 3 gives 0.5.
        impact = impact > HardImpact ? HardYield : SoftYield;
        yield return Unpaused(impact);
        b_contactWithOtherCar = false;
    }

    /// <summary>A car rubs along the right side: make room to the left, ease off, then take the lines back.</summary>
    private IEnumerator<object?> Take_Decision_Because_Car_Touch_Other_Car_On_His_Right()
    {
        WaitBeforeTakingDecision = 0f;
        while (WaitBeforeTakingDecision < SideDecisionSeconds)
        {
            WaitBeforeTakingDecision = NextDecisionTime(SideDecisionSeconds);
            yield return null;
        }
        var other = SecondCarOnRight?.GetComponent<CheckOtherCarCollision>();
        if (allowRandomValues)
        {
            ChangeOwnTarget(-SideLine);
            other?.ChangeCarTargetPosition(SideLine);
        }
        var car = carController!;
        // The timer runs on from 1 to 4, so the car yields for 3 seconds. Force drops by 80 a
        // second down to 80 below this saved value, reached after about one second and held until
        // it is restored.
        var force = car.EngineForce;
        while (WaitBeforeTakingDecision < SideYieldUntil)
        {
            if (!b_Pause)
                car.EngineForce = MathF.Max(
                    force - SideEngineDrop,
                    car.EngineForce - SideEngineDrop * World.Clock.DeltaTime
                );
            WaitBeforeTakingDecision = NextDecisionTime(SideYieldUntil);
            yield return null;
        }
        car.EngineForce = force;
        // Read afresh, because a TriggersAI zone may have changed it during the wait; when false,
        // the targets are left where they are.
        if (allowRandomValues)
        {
            ChangeOwnTarget(0f);
            other?.ChangeCarTargetPosition(0f);
        }
        WaitBeforeTakingDecision = 0f;
    }

    private float NextDecisionTime(float limit) =>
        b_Pause ? WaitBeforeTakingDecision : MathF.Min(limit, WaitBeforeTakingDecision + World.Clock.DeltaTime);

    private void ChangeOwnTarget(float x)
    {
        if (Target is not null)
            Target.LocalPosition = new(x, 0f, 0f);
    }
}
