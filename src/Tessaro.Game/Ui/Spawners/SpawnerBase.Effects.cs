using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

public abstract partial class SpawnerBase
{
    /// <summary>
    /// One appear burst under <paramref name="parent"/>: beside it among its siblings, or as its first child. A scale
    /// of 0 takes <see cref="appearParticleScale"/>.
    /// </summary>
    public SceneObject? PlayAppearParticle(SceneObject parent, float scale, bool asSibling)
    {
        if (appearParticle is null)
            return null;
        var particle = Instantiation.Clone(appearParticle, parent);
        particle.SetSiblingIndex(asSibling ? parent.SiblingIndex : 0);
        particle.SetActive(true);
        PlayParticle(particle, scale == 0 ? appearParticleScale : scale);
        return particle;
    }

    /// <summary>One appear burst at a world position, as the parent's first child.</summary>
    public SceneObject? PlayAppearParticle(SceneObject parent, System.Numerics.Vector3 position, float scale)
    {
        if (appearParticle is null)
            return null;
        var particle = Instantiation.Clone(appearParticle, parent);
        particle.SetAsFirstSibling();
        particle.SetActive(true);
        UiPlacement.SetPosition(particle, position);
        PlayParticle(particle, scale == 0 ? appearParticleScale : scale);
        return particle;
    }

    /// <summary>Plays an interface burst or a particle system and destroys the copy after its main duration.</summary>
    public static void PlayParticle(SceneObject particle, float scale)
    {
        float duration;
        if (particle.GetComponent<UiBurst>() is { } burst)
        {
            burst.scale = scale;
            burst.Play();
            duration = burst.Duration;
        }
        else if (particle.GetComponent<ParticleSystem>() is { } system)
        {
            system.Play();
            duration = system.Duration;
        }
        else
            duration = 0;
        Tween.Delay(particle, duration, particle.Destroy);
    }

    /// <summary>
    /// Fades the backdrop in (catching input) or out; without <see cref="ShowTransparent"/> only the input catching
    /// changes and <paramref name="onFinish"/> runs at once.
    /// </summary>
    public void ActiveTransparent(bool value, float duration, Action? onFinish = null)
    {
        if (transparentImage is not { } backdrop)
        {
            SafeInvokeUtil.SafeInvoke(onFinish);
            return;
        }
        backdrop.HitTarget = value;
        if (!ShowTransparent)
        {
            SafeInvokeUtil.SafeInvoke(onFinish);
            return;
        }
        // The template gives the backdrop its shade; only its strength is animated.
        backdrop.Color = backdrop.Color.WithAlpha(value ? 0f : 1f);
        Tween
            .To(
                backdrop,
                () => backdrop.Color.A,
                a => backdrop.Color = backdrop.Color.WithAlpha(a),
                value ? 1f : 0f,
                duration
            )
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onFinish));
    }
}
