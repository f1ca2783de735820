using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Services.Audio;

namespace Tessaro.Villa;

public sealed partial class FPSController
{
    /// <summary>The name of the footstep played last, and how many have played; for listeners and checks.</summary>
    public string LastFootstep { get; private set; } = "";

    private void ProgressStepCycle(CharacterController3D body, float speed, float dt)
    {
        if (body.Velocity.LengthSquared() > 0f && m_Input.LengthSquared() > 0f)
        {
            var factor = m_IsWalking ? 1f : m_RunstepLenghten;
            m_StepCycle += (body.Velocity.Length() + speed * factor) * dt;
        }
        if (m_StepCycle <= m_NextStep)
            return;
        m_NextStep = m_StepCycle + m_StepInterval;
        PlayFootStepAudio(body);
    }

    // Never the same clip twice running: the one just played moves to slot 0, out of the draw.
    private void PlayFootStepAudio(CharacterController3D body)
    {
        if (!body.IsGrounded || m_FootstepSounds.Count < 2)
            return;
        var n = World.Random.Cosmetic.Next(1, m_FootstepSounds.Count);
        var clip = m_FootstepSounds[n];
        AudioAssistant.PlaySound(clip);
        LastFootstep = clip;
        m_FootstepSounds[n] = m_FootstepSounds[0];
        m_FootstepSounds[0] = clip;
    }

    private void PlayLandingSound()
    {
        if (m_LandSound.Length > 0)
            AudioAssistant.PlaySound(m_LandSound);
        m_NextStep = m_StepCycle + LandingStepDelay;
    }

    private void PlayJumpSound()
    {
        if (m_JumpSound.Length > 0)
            AudioAssistant.PlaySound(m_JumpSound);
    }

    /// <summary>Pushes a loose body it walks into; standing on something pushes nothing.</summary>
    private void OnControllerColliderHit(ControllerHit3D hit)
    {
        if (m_CollisionFlags == CollisionFlags3D.Below)
            return;
        if (hit.Collider.Owner.GetComponent<Rigidbody3D>() is not { IsKinematic: false } body)
            return;
        body.AddImpulse(hit.Controller.Velocity * PushShare);
    }
}
