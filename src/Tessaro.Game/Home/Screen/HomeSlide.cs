using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>
/// Plays the home's two clips: out slides the top bar up, the tab bar down and the icon columns to the sides, in
/// brings them back with a little overshoot. The parts are laid out, so the clips move them by their anchored place.
/// </summary>
public sealed class HomeSlide : Component
{
    /// <summary>The parts that slide, each with how far it travels when out.</summary>
    public List<SlidePart> parts = [];

    public CanvasGroup? group;

    public void Play(SlideClip clip)
    {
        foreach (var part in parts)
            part.Move(clip.outwards ? part.Away : part.rest, clip.length, clip.ease);
        Fade(clip.outwards ? 0f : 1f, clip.length);
    }

    private void Fade(float alpha, float seconds)
    {
        if (group is not { } g)
            return;
        Tween.KillOwner(g);
        g.TweenAlpha(alpha, seconds).SetUnscaled();
    }
}

/// <summary>One of the home's clips: which way the parts go, how long it takes and how it eases.</summary>
public sealed class SlideClip
{
    public bool outwards;
    public float length;
    public Ease ease;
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
