/*
 * Previews a furniture option through Choose and Unchoose, and commits it through Place, which
 * also records it in the decor data. Outside a car group, Choose and Place use the length of the
 * option's own clip as the delay for the routines that bring the shadows back and, on placing,
 * release the spray. PlayParticle clones the spray template and sizes it from the bounds, or from
 * an effect point through PlayCustomParticle. Sizes and pulse have to be set before the spray's
 * Play, which throws all its bits at once.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;
using Tessaro.Ui;

namespace Tessaro.Villa;

public sealed partial class FurnitureObject
{
    public const string SpraySound = "StarSpawn";
    private const float SizePerCameraDistance = 1f / 15f;
    /// <summary>
    /// Bits per unit of the box's diagonal: a size of (1, 2, 2) has length 3 and gives 60.
    /// </summary>
    private const float PulsePerUnit = 20f;
    private const int CustomPointChildCount = 3;
    private static readonly string[] FinalPaint = ["#FFAF00", "#B70006", "#0010FF"];

    /// <summary>Shows this option as a preview, playing its clip (or, for a car, the car's clip).</summary>
    public void Choose()
    {
        holder?.Owner.SetActive(true);
        if (InCarGroup)
            DecorManager.Instance?.PlayCarRootAnimation(parentAnim);
        else
        {
            PlayOwnClip(restart: false);
            StartRoutine(SetShadowRoutine(true, GetAnimationLength()));
        }
        if (type == DecorActionType.ChangeColor)
            carLayout?.SetActive(false);
        if (type == DecorActionType.ChangeFinal)
            PreviewFinalPaint();
    }

    public void Unchoose() => holder?.Owner.SetActive(false);

    /// <summary>Places this option: its clip, then shadows and a spray; the save records and writes it at once.</summary>
    public void Place(SceneObject? particle)
    {
        PlayOwnClip(restart: true);
        holder?.Owner.SetActive(true);
        var delay = GetAnimationLength();
        if (!InCarGroup)
        {
            StartRoutine(SetShadowRoutine(true, delay));
            StartRoutine(PlayParticleAsync(particle, delay));
        }
        else if (GetFurnitureInfo(FurnitureInfo.FurnitureId) < 0)
            DecorManager.Instance?.TranstionCarColor(this);
        if (DecorDataController.Instance is { } data)
        {
            // The update comes first so that SaveData writes the new option; neither waits for the
            // clip or the routines.
            data.UpdateFurniture(furnitureId, optionId);
            data.SaveData();
        }
    }

    public IEnumerator<object?> SetShadowRoutine(bool on, float delayTime)
    {
        SetShadow(false);
        yield return Wait.ForSeconds(delayTime);
        SetShadow(on);
    }

    public IEnumerator<object?> PlayParticleAsync(SceneObject? particle, float delayTime)
    {
        yield return Wait.ForSeconds(delayTime);
        PlayParticle(particle);
    }

    /// <summary>The spray that marks a placement, sized to the furniture's bounds or laid out by an effect point.</summary>
    public void PlayParticle(SceneObject? particle)
    {
        AudioAssistant.PlaySound(SpraySound, -1);
        if (particle is null)
            return;
        // Measured before cloning, so no renderer the clone brings can widen the box. Without
        // renderers the size is zero and the pulse holds no bits.
        var (min, max) = MeshUtils.GetBoundsOfObject(Owner);
        if (particle.GetComponent<FurnitureSpray>() is not { } template)
            return;
        var copy = Instantiation.Clone(template, Owner);
        if (Owner.ChildCount >= CustomPointChildCount)
        {
            var point = Owner.GetChild(1);
            // The copy is only configured here and starts at the Play below, while each child of
            // the point gets a clone that starts straight away. Those clones are taken before the
            // copy plays, from a spray that has thrown nothing yet.
            PlayCustomParticle(point, copy, false);
            foreach (var child in point.Children.ToArray())
                PlayCustomParticle(child, copy, true);
        }
        else
        {
            copy.Owner.Position = (min + max) / 2f;
            copy.Owner.LocalScale = Vector3.One;
            var size = max - min;
            copy.shapeScale = size;
            copy.startSize = Distance(closeCam, holder?.Owner) * SizePerCameraDistance;
            copy.SetPulse(0f, PulseCount(size));
        }
        copy.Play();
    }

    public void PlayCustomParticle(SceneObject customFX, FurnitureSpray parentParticle, bool isChildren)
    {
        var spray = parentParticle;
        if (isChildren)
            spray = Instantiation.Clone(parentParticle, parentParticle.Owner);
        spray.Owner.Position = customFX.Position;
        spray.Owner.Rotation = Pose3D.LookRotation(
            customFX.TransformDirection(Vector3.UnitY),
            customFX.TransformDirection(Vector3.UnitZ)
        );
        spray.Owner.LocalScale = Vector3.One;
        var scale = isChildren ? customFX.LossyScale : customFX.LocalScale;
        spray.shapeScale = scale;
        spray.startSize = Distance(closeCam, customFX) * SizePerCameraDistance;
        spray.SetPulse(0f, PulseCount(scale));
        if (isChildren)
            spray.Play();
    }

    // A 16-bit count, the nearest whole number with halves going to the even one.
    private static short PulseCount(Vector3 size) =>
        (short)
            Math.Clamp(
                MathF.Round(PulsePerUnit * size.Length(), MidpointRounding.ToEven),
                short.MinValue,
                short.MaxValue
            );

    /// <summary>
    /// An unset camera or holder counts as distance 0, which makes startSize 0; a distance of 3
    /// gives 3 / 15 = 0.2.
    /// </summary>
    private static float Distance(SceneObject? a, SceneObject? b) =>
        a is null || b is null ? 0f : Vector3.Distance(a.Position, b.Position);

    /// <summary>
    /// False too without a manager or a current group, so the furniture path is taken then.
    /// </summary>
    private bool InCarGroup => DecorManager.Instance?.GroupCurrent is { isCar: true };

    private void PlayOwnClip(bool restart)
    {
        if (Animator is not { } player || AnimationClip() is not { } clip)
            return;
        if (restart)
            player.Stop();
        player.Play(clip.Name);
    }

    private void PreviewFinalPaint()
    {
        if (Owner.GetComponentInChildren<MeshRenderer3D>(includeInactive: true) is not { SharedMaterial: { } paint })
            return;
        // Options 1 to 3 pick entries 0 to 2 of FinalPaint; another number keeps the material's
        // colour, and the transition still runs with it.
        if (optionId is >= 1 and <= 3)
            paint.Color = ColorUtil.HexToColor(FinalPaint[optionId - 1]);
        DecorManager.Instance?.TranstionFinalCarColor(paint);
    }
}
