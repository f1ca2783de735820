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
