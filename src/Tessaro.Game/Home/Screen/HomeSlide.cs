using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>
/// The home's two clips: out slides the top bar up, the tab bar down and the icon columns to the sides, in brings
/// them back with a little overshoot.
/// </summary>
public sealed class HomeSlide : Component
{
    public float inLength = 0.35f;
    public float outLength = 0.25f;

    /// <summary>The parts that slide, each with how far it travels when out.</summary>
    public List<SlidePart> parts = [];

    public CanvasGroup? group;

    public void PlayOut()
    {
        foreach (var part in parts)
            part.Move(part.Away, outLength, Ease.InBack);
        Fade(0f, outLength);
    }

    public void PlayIn()
    {
        foreach (var part in parts)
            part.Move(part.rest, inLength, Ease.OutBack);
        Fade(1f, inLength);
    }

    private void Fade(float alpha, float seconds)
    {
        if (group is not { } g)
            return;
        Tween.KillOwner(g);
        Tween.To(g, () => g.Alpha, a => g.Alpha = a, alpha, seconds).SetUnscaled();
    }
}

/// <summary>One sliding part of the home and its way out.</summary>
public sealed class SlidePart
{
    public UiRect rect = null!;
    public Vector2 rest;
    public Vector2 offset;

    public Vector2 Away => rest + offset;

    public void Move(Vector2 to, float seconds, Ease ease)
    {
        Tween.KillOwner(rect);
        Tween
            .To(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, seconds)
            .SetEase(ease)
            .SetUnscaled();
    }
}
