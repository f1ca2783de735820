using System.Numerics;
using Tessaro.Engine.Animation;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    /// <summary>
    /// A clip that only scales its object, evenly on every axis, through the given (time, scale) keys: the pop-ins,
    /// jumps and shrinks of the screens.
    /// </summary>
    public static Clip ScaleClip(string name, float length, params ReadOnlySpan<(float Time, float Scale)> keys) =>
        ScaleClip(name, length, ClipWrap.Once, keys);

    public static Clip ScaleClip(
        string name,
        float length,
        ClipWrap wrap,
        params ReadOnlySpan<(float Time, float Scale)> keys
    )
    {
        var vectors = new (float Time, Vector3 Value)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            vectors[i] = (keys[i].Time, new Vector3(keys[i].Scale));
        return new Clip(name, length, wrap).Vectors("", ClipBindings.ScaleKey, KeyInterpolation.Smooth, vectors);
    }
}
