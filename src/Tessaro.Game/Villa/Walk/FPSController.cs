using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Villa;

/// <summary>
/// The first-person walk: the joystick moves the body at full speed in any direction it is pushed, the touch pad
/// turns the body and tilts the camera, the jump button jumps; footsteps, jump and landing have their sounds.
/// </summary>
public sealed partial class FPSController : Component
{
    private const float Tiny = 0.00001f;
    private const float PushShare = 0.1f;
    private const float LandingStepDelay = 0.5f;

    public bool m_IsWalking = true;
    public float m_WalkSpeed = 2.6f;
    public float m_RunSpeed = 5f;
    public float m_RunstepLenghten = 0.7f;
    public float m_JumpSpeed = 4f;
    public float m_RotateSpeed = 0.03f;
    public float m_StickToGroundForce = 10f;
    public float m_GravityMultiplier = 2f;
    public float m_StepInterval = 2.2f;

    /// <summary>How far the body's side stays from a room's wall it walks at, so the eyes stand back from it.</summary>
    public float m_WallStandOff = 0.6f;

    /// <summary>How far the eyes stay from a wall measured along the view, so one faced square-on is not met so close.</summary>
    public float m_ViewStandOff = 1.6f;

    /// <summary>How much floor, before a wall ahead, the foot of the view keeps in sight.</summary>
    public float m_FloorInView = 0.4f;
    public List<string> m_FootstepSounds = [];
    public string m_JumpSound = "";
    public string m_LandSound = "";

    public Camera3D? m_Camera { get; private set; }
    public CharacterController3D? m_CharacterController { get; private set; }
    public bool m_Jump { get; private set; }
    public bool m_Jumping { get; private set; }
    public bool m_PreviouslyGrounded { get; private set; }
    public Vector2 m_Input { get; private set; }
    public float m_HCam { get; private set; }
    public float m_VCam { get; private set; }
    public Vector3 m_MoveDir { get; private set; }
    public CollisionFlags3D m_CollisionFlags { get; private set; }
    public float m_StepCycle { get; private set; }
    public float m_NextStep { get; private set; }

    protected override void OnStart()
    {
        m_CharacterController = Owner.GetComponent<CharacterController3D>();
        m_Camera = Owner.GetComponentInChildren<Camera3D>(includeInactive: true);
        m_Jumping = false;
        m_StepCycle = 0f;
        m_NextStep = 0f;
        if (m_CharacterController is not null)
        {
            m_CharacterController.Hit -= OnControllerColliderHit;
            m_CharacterController.Hit += OnControllerColliderHit;
        }
    }

    protected override void OnEnable() => GatherFurniture();

    protected override void OnDestroyed()
    {
        if (m_CharacterController is not null)
            m_CharacterController.Hit -= OnControllerColliderHit;
    }

    protected override void OnUpdate()
    {
        if (m_CharacterController is null)
            return;
        FrameStep(m_CharacterController);
        PhysicsStep(m_CharacterController, World.Clock.DeltaTime);
        KeepFloorInView(m_CharacterController, World.Clock.DeltaTime);
    }

    private void FrameStep(CharacterController3D body)
    {
        if (!m_Jump)
            m_Jump = VirtualControls.WasPressed(VirtualControls.JumpButton);
        if (!m_PreviouslyGrounded && body.IsGrounded)
        {
            PlayLandingSound();
            m_MoveDir = m_MoveDir with { Y = 0f };
            m_Jumping = false;
        }
        if (!body.IsGrounded && !m_Jumping && m_PreviouslyGrounded)
            m_MoveDir = m_MoveDir with { Y = 0f };
        m_PreviouslyGrounded = body.IsGrounded;
    }

    private void PhysicsStep(CharacterController3D body, float dt)
    {
        var speed = ReadInput();
        var desired =
            Owner.TransformDirection(Vector3.UnitZ) * m_Input.Y + Owner.TransformDirection(Vector3.UnitX) * m_Input.X;
        desired = Unit(OntoGround(body, desired));
        var move = new Vector3(desired.X * speed, m_MoveDir.Y, desired.Z * speed);
        if (body.IsGrounded)
        {
            move.Y = -m_StickToGroundForce;
            if (m_Jump)
            {
                move.Y = m_JumpSpeed;
                PlayJumpSound();
                m_Jump = false;
                m_Jumping = true;
            }
        }
        else
            move += Rigidbody3D.Gravity * m_GravityMultiplier * dt;
        m_MoveDir = move;
        m_CollisionFlags = body.Move(ShortOfFurniture(body, ShortOfWalls(body, m_MoveDir * dt)));
        ProgressStepCycle(body, speed, dt);
        Turn();
    }

    private float ReadInput()
    {
        var pad = VirtualControls.GetAxis(VirtualControls.TouchPad);
        (m_HCam, m_VCam) = (pad.X, pad.Y);
        var stick = VirtualControls.GetAxis(VirtualControls.Joystick);
        if (stick.Length() > 1f)
            stick = Unit2(stick);
        m_Input = stick;
        return m_IsWalking ? m_WalkSpeed : m_RunSpeed;
    }

    // Slopes bend the way forward along the ground they stand on.
    private Vector3 OntoGround(CharacterController3D body, Vector3 desired)
    {
        var ray = new Ray(Owner.Position + body.Center, -Vector3.UnitY);
        if (Physics3D.SphereCast(ray, body.Radius, body.Height / 2f, body.CollisionMask) is not { } ground)
            return desired;
        var normal = ground.Normal;
        if (normal.LengthSquared() <= 0f)
            return desired;
        return desired - normal * Vector3.Dot(desired, normal);
    }

    private void Turn()
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(m_HCam * m_RotateSpeed));
        Owner.Rotation = Quaternion.Normalize(heading * Owner.Rotation);
        if (m_Camera is null)
            return;
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(-m_VCam * m_RotateSpeed));
        m_Camera.Owner.LocalRotation = Quaternion.Normalize(m_Camera.Owner.LocalRotation * pitch);
    }

    /// <summary>
    /// Faces a world point: the body keeps only its heading, the camera looks straight at it; the gaze it sets counts
    /// as the player's own.
    /// </summary>
    public void LookAt(Vector3 target)
    {
        var flat = target - Owner.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 0f)
            Owner.Rotation = Pose3D.LookRotation(flat, Vector3.UnitY);
        if (m_Camera is { } camera)
            camera.Owner.Rotation = Pose3D.LookRotation(target - camera.Owner.Position, Vector3.UnitY);
        lookDown = 0f;
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    private static Vector3 Unit(Vector3 v) => v.Length() <= Tiny ? Vector3.Zero : Vector3.Normalize(v);

    private static Vector2 Unit2(Vector2 v) => v.Length() <= Tiny ? Vector2.Zero : Vector2.Normalize(v);
}
