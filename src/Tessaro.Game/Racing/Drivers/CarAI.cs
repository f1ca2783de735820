using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

/// <summary>
/// The computer's driver of one race car. Every logic frame it looks ahead for obstacles, steers toward its target
/// point or away from what it saw, works the pedals, and watches for being stuck: stopped, it reverses a while, and
/// after three tries asks the car to respawn. It gives way after a player's car hits it and when another car rubs
/// along its right side. Each driver draws its own small faults once, by the race's difficulty.
/// </summary>
public sealed partial class CarAI : Component
{
    public const string NoObstacle = "Null";
    public const string ObstacleLeft = "Left";
    public const string ObstacleRight = "Right";

    public uint myLayerMask = uint.MaxValue;
    public bool b_Pause;
    public SceneObject? Target;
    public RaceCar? carController;
    public int CarAIEulerRotation = 70;
    public string Obstacles = NoObstacle;
    public float ObstacleDistance;
    public float angleObstacle;
    public float raycastLength = 6f;
    public LinearCurve curveOvaidObstacle = new((0f, 0.2f), (1f, 1f));
    public float smoothAvoid;
    public float angle;
    public bool b_DisableRotation;
    public bool CarMoveForward = true;
    public bool CheckCarVelocity;
    public bool b_endBackward;
    public float carWaitBeforeBackwardDuration = 2f;
    public float carBackwardDuration = 1f;
    public int HowManyTimeCarCantMove;
    public SceneObject? obj_pivotCheckCarCollisionFrontRight;
    public SceneObject? obj_pivotCheckCarCollisionRearRight;
    public bool IsTouchingCar_OnHisRight;
    public float WaitBeforeTakingDecision;
    public SceneObject? SecondCarOnRight;
    public bool allowRandomValues = true;
    public int successRate_BestTargetPos = 100;
    public float TargetPosMin = -0.15f;
    public float TargetPosMax = 0.15f;
    public int successRate_BestOffsetSpeed = 100;
    public float offsetSpeedMin = -0.15f;
    public float offsetSpeedMax = 0.05f;
    public int successRate_BestOffsetRandomEulerAngle = 100;
    public float offsetRandomEulerAngleMin = -10f;
    public float offsetRandomEulerAngleMax = 10f;
    public float offsetRandomEulerAngle;
    public bool b_contactWithOtherCar;
    public float impact;
    public bool b_Impact;
    public DifficultyManager? difficultyManager;

    private const float StuckSpeed = 0.2f;
    private bool cameUp;
    private Engine.Routines.Routine? backwardRoutine;

    /// <summary>The driver comes up once, when the car is first handed to the computer.</summary>
    protected override void OnEnable()
    {
        carController ??= Owner.GetComponent<RaceCar>();
        if (carController is null)
            return;
        carController.vehicle.Collided -= OnCollision;
        carController.vehicle.Collided += OnCollision;
        if (cameUp)
            return;
        cameUp = true;
        Target = World.Scenes.Find(
            Game_Manager.TargetPrefix + carController.playerNumber + Game_Manager.TargetPart2Suffix
        );
        initRandomValue();
    }

    protected override void OnDisable()
    {
        if (carController is not null)
            carController.vehicle.Collided -= OnCollision;
    }

    protected override void OnUpdate()
    {
        if (b_Impact || carController is not { } car)
            return;
        if (car.IsRespawning || car.b_CountdownHold)
        {
            car.Accelerate = false;
            car.Brake = false;
            return;
        }
        CheckObstacles();
        TurnLeftAndRight();
        Acceleration();
        CheckCarLocalVelocity();
    }

    public void Pause() => b_Pause = !b_Pause;

    /// <summary>Stops every routine of the driver.</summary>
    public void StopCo() => StopAllRoutines();

    /// <summary>Drives forward, or backward while getting unstuck; nothing while paused or giving way.</summary>
    public void Acceleration()
    {
        if (b_Pause || b_contactWithOtherCar)
            return;
        b_DisableRotation = !CarMoveForward;
        carController!.Accelerate = CarMoveForward;
        carController.Brake = !CarMoveForward;
    }
}
