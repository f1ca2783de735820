using System.Collections;
using System.Numerics;
using Tessaro.Engine.Ui;

namespace Tessaro.Pieces.Specials;

/// <summary>The text bubble of the scripted level dialogues.</summary>
public class SpeechBubble : ILiveContent, IAnimated
{
    public UiRect? bubble;
    public ContentAnimator? animator;
    public Label? label;

    public IEnumerable<string> GetAnimationNames() => [SlotHighlight.ShowClip, SlotHighlight.HideClip];

    public void Say(string text)
    {
        if (label is not null)
            label.Text = text;
    }

    /// <summary>
    /// Makes the bubble as tall as its lines need, keeping the label's margins (the lower one holds the tail), so a
    /// short line does not hide more of the board than it must.
    /// </summary>
    public void FitToText()
    {
        if (bubble is null || label is null)
            return;
        // A bubble shown for the first time has never been laid out, and its text would measure as one long line.
        UiSystem.Of(World).LayoutNow();
        var margins = bubble.SizeDelta.Y - label.Rect.Rect.Height;
        bubble.SizeDelta = bubble.SizeDelta with { Y = label.PreferredSize.Y + margins };
    }

    public IEnumerator Show(Vector3 anchoredPositionText)
    {
        if (bubble is not null)
            bubble.AnchoredPosition = new Vector2(anchoredPositionText.X, anchoredPositionText.Y);
        Owner.SetActive(true);
        var playing = animator?.PlayAndWait(SlotHighlight.ShowClip);
        while (playing?.Invoke() == true)
            yield return null;
    }

    public IEnumerator Hide()
    {
        var playing = animator?.PlayAndWait(SlotHighlight.HideClip);
        while (playing?.Invoke() == true)
            yield return null;
        Owner.SetActive(false);
    }
}
