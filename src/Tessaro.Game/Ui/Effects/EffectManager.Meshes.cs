using Tessaro.Engine.Graphics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Ui;

public sealed partial class EffectManager
{
    const float Opaque = 1f;
    const float Clear = 0f;

    public void FadeOutMeshes(IReadOnlyList<MeshRenderer> renderers, float duration, Action? onComplete) =>
        FadeMeshes(renderers, Opaque, Clear, duration, onComplete);

    public void FadeInMeshes(IReadOnlyList<MeshRenderer> renderers, float duration, Action? onComplete) =>
        FadeMeshes(renderers, Clear, Opaque, duration, onComplete);

    /// <summary>
    /// Fades every mesh between two strengths; each gets its own colour back at the end (the caller hides a faded
    /// one). The completion runs once, after the last mesh, and at once for no meshes.
    /// </summary>
    public void FadeMeshes(
        IReadOnlyList<MeshRenderer> renderers,
        float from,
        float to,
        float duration,
        Action? onComplete
    )
    {
        if (renderers.Count == 0)
        {
            SafeInvokeUtil.SafeInvoke(onComplete);
            return;
        }
        var left = renderers.Count;
        foreach (var renderer in renderers)
        {
            var remembered = renderer.Color;
            var strength = from;
            Tween
                .To(
                    renderer,
                    () => strength,
                    value =>
                    {
                        strength = value;
                        renderer.Color = remembered.WithAlpha(remembered.A * value);
                    },
                    to,
                    duration
                )
                .SetEase(Ease.OutSine)
                .OnKill(() =>
                {
                    renderer.Color = remembered;
                    if (--left == 0)
                        SafeInvokeUtil.SafeInvoke(onComplete);
                });
        }
    }
}
