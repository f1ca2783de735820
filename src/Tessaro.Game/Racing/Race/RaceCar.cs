using System.Numerics;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

/// <summary>
/// One car of the race, on top of its vehicle: its player number, whether the player or the computer drives it, its
/// speed offsets and mobile tuning, the countdown hold, the pause, its finish, its respawn at the last checkpoint,
/// and the points the computer driver looks out from.
/// </summary>
public sealed partial class RaceCar : Component
{
    public const string CarTag = "Car";

    /// <summary>Seconds a respawned car stands held before it drives on.</summary>
    public const float RespawnSeconds = 1f;

    /// <summary>Every checkpoint lies this far along the circuit from the one before.</summary>
    public const float CheckpointSpacing = 20f;

    private const float PlayerSteeringRate = 85f;

    public required ArcadeVehicle vehicle;
    public required CircuitTracker pathFollower;
    public required SceneObject cameraTarget;

    /// <summary>The front of the body, from which the driver's long ray looks ahead.</summary>
    public required SceneObject frontCapsule;

    /// <summary>Front right (0) and front left (1) wheel points.</summary>
    public SceneObject[] wheelRayPoints = [];

    public int playerNumber = 1;
    public float mobileMaxSpeedOffset;
    public float mobileWheelStearingOffsetReactivity;
    public float randomSpeedOffset;
    public float difficultySpeedOffset;
    public bool useSlidingSystem;
    public bool b_CountdownHold;
    public bool raceIsFinished;
    public bool b_Pause;

    public bool IsRespawning { get; private set; }

    public CarAI? Driver => Owner.GetComponent<CarAI>();

    /// <summary>A car is the computer's while its driver is switched on; every other car is a player's.</summary>
    public bool IsComputer => Driver is { Enabled: true };

    public bool Accelerate
    {
        get => vehicle.Accelerate;
        set => vehicle.Accelerate = value;
    }

    public bool Brake
    {
        get => vehicle.Brake;
        set => vehicle.Brake = value;
    }

    public bool Left
    {
        get => vehicle.SteerLeft;
        set => vehicle.SteerLeft = value;
    }

    public bool Right
    {
        get => vehicle.SteerRight;
        set => vehicle.SteerRight = value;
    }

    public float SteeringRate
    {
        get => vehicle.SteeringRate;
        set => vehicle.SteeringRate = value;
    }

    public float EngineForce
    {
        get => vehicle.EngineForce;
        set => vehicle.EngineForce = value;
    }

    public float ForwardSpeed => vehicle.ForwardSpeed;

    /// <summary>Hands the wheel to the computer (true) or to a player (false).</summary>
    public void SetComputerDriven(bool computer)
    {
        if (Driver is { } driver)
            driver.Enabled = computer;
    }

    /// <summary>Ready to race: held until the countdown releases it.</summary>
    public void Init()
    {
        b_CountdownHold = true;
        raceIsFinished = false;
        Owner.Tag = CarTag;
        pathFollower.Reset();
    }

    /// <summary>Over the line after the last lap; the computer takes the wheel for the lap of honour.</summary>
    public void FinishRace()
    {
        raceIsFinished = true;
        if (!IsComputer)
            SetComputerDriven(true);
    }

    public void Pause()
    {
        b_Pause = !b_Pause;
        vehicle.Paused = b_Pause;
    }

    protected override void OnUpdate()
    {
        vehicle.Held = b_CountdownHold || IsRespawning;
        vehicle.SpeedOffset = randomSpeedOffset + difficultySpeedOffset + (IsComputer ? 0f : mobileMaxSpeedOffset);
        if (!IsComputer && !b_Pause)
            DriveByPlayer();
    }

    private void DriveByPlayer()
    {
        var input = RaceInput.Read(playerNumber);
        Accelerate = input.Accelerate;
        Brake = input.Brake;
        Left = input.Left && !input.Right;
        Right = input.Right && !input.Left;
        SteeringRate = PlayerSteeringRate * (1f + mobileWheelStearingOffsetReactivity);
        if (input.Respawn)
            RequestRespawn();
    }

    /// <summary>Puts the car back on the circuit at the checkpoint it passed last; ignored while a respawn runs.</summary>
    public void RequestRespawn()
    {
        if (IsRespawning || pathFollower.Circuit is not { } circuit)
            return;
        var at = MathF.Floor(pathFollower.TotalDistance / CheckpointSpacing) * CheckpointSpacing;
        var point = circuit.GetRoutePoint(at);
        vehicle.Place(point.Position, Engine.Graphics3D.Pose3D.LookRotation(point.Direction, Vector3.UnitY));
        pathFollower.MoveTo(at);
        IsRespawning = true;
        StartRoutine(EndRespawn());
    }

    private IEnumerator<object?> EndRespawn()
    {
        var waited = 0f;
        while (waited < RespawnSeconds)
        {
            if (!b_Pause)
                waited += World.Clock.DeltaTime;
            yield return null;
        }
        IsRespawning = false;
    }
}
