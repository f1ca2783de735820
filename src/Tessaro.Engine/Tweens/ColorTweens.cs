using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Tweens;

/// <summary>Tween shortcuts for anything with a tint or an opacity; a component target is also the tween's owner.</summary>
public static class ColorTweens
{
    /// <summary>Tweens the tint to <paramref name="end"/>.</summary>
    public static Tween TweenColor(this IHasColor target, Color end, float duration) =>
        Tween.Value<Color, ColorMath>(target, target, GetColor, SetColor, end, duration);

    /// <summary>Tweens the alpha channel of the tint, leaving the colour as it is.</summary>
    public static Tween TweenTintAlpha(this IHasColor target, float end, float duration) =>
        Tween.Value<float, FloatMath>(target, target, GetTintAlpha, SetTintAlpha, end, duration);

    /// <summary>Tweens the opacity.</summary>
    public static Tween TweenAlpha(this IHasAlpha target, float end, float duration) =>
        Tween.Value<float, FloatMath>(target, target, GetAlpha, SetAlpha, end, duration);

    private static Color GetColor(object o) => ((IHasColor)o).Color;

    private static void SetColor(object o, Color c) => ((IHasColor)o).Color = c;

    private static float GetTintAlpha(object o) => ((IHasColor)o).Color.A;

    private static void SetTintAlpha(object o, float a) => ((IHasColor)o).Color = ((IHasColor)o).Color.WithAlpha(a);

    private static float GetAlpha(object o) => ((IHasAlpha)o).Alpha;

    private static void SetAlpha(object o, float a) => ((IHasAlpha)o).Alpha = a;
}
