using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>
/// The dissolve that the steps share: a material's dissolve value is set to its middle and its dissolve map slides
/// from one offset to another; the material fades out as it slides, so the layer below shows through.
/// </summary>
public static class DissolveSweep
{
    private const float Middle = 0.5f;

    public static Tween Run(
        object owner,
        Material3D material,
        float from,
        float to,
        float duration,
        Ease ease,
        Action onComplete
    )
    {
        if (material.HasProperty(CarShader.DissolveValue))
            material.SetFloat(CarShader.DissolveValue, Middle);
        var vertical = material.GetTextureOffset(CarShader.DissolveMap).Y;
        var colour = material.Color;
        MeshRendererUtils.ToFadeMode(material);
        // The sweep runs as a share from 0 to 1 so that the fade keeps time even when the two offsets are equal.
        return Tween
            .To(
                owner,
                () => 0f,
                t =>
                {
                    material.SetTextureOffset(CarShader.DissolveMap, new Vector2(float.Lerp(from, to, t), vertical));
                    material.Color = colour.WithAlpha(colour.A * (1f - t));
                },
                1f,
                duration
            )
            .SetEase(ease)
            .OnComplete(onComplete);
    }
}
