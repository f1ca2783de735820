using System.Collections;
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Specials;

/// <summary>An outline around a set of board cells, shown for hints, the hand booster, tutorials and the autoplayer.</summary>
public class SlotHighlight : ILiveContent, IAnimated
{
    public const string ShowClip = "Show";
    public const string HideClip = "Hide";

    public SlotRenderer? renderer;
    public ContentAnimator? animator;
    public bool autoHide = true;
    public bool showing;

    /// <summary>The glow of one cell, kept switched off; the outline shows a copy over each outlined cell.</summary>
    public SceneObject? cellGlow;

    private readonly List<SceneObject> glows = [];

    /// <summary>The cells the outline goes round; empty while hidden.</summary>
    public readonly List<int2> outlinedCells = [];

    public bool IsShown() => showing;

    public IEnumerable<string> GetAnimationNames() => [ShowClip, HideClip];

    protected override void OnPrepare()
    {
        base.OnPrepare();
        animator ??= Owner.GetComponent<ContentAnimator>();
        renderer ??= Owner.GetComponent<SlotRenderer>();
    }

    // The cells asked for, copied, as the caller may refill its list before the outline has gone round them.
    private readonly List<int2> cellsToShow = [];
    private readonly List<int2> noCells = [];

    public void Show(List<int2> slots, bool autoHide)
    {
        this.autoHide = autoHide;
        ClearRoutines();
        cellsToShow.Clear();
        cellsToShow.AddRange(slots);
        AddRoutine(IE_Show(cellsToShow));
    }

    public void Hide() => AddRoutine(IE_Hide(false));

    private IEnumerator IE_Show(List<int2> slots)
    {
        if (showing)
        {
            var hide = IE_Hide(false);
            while (hide.MoveNext())
                yield return null;
        }
        Rebuild(slots);
        showing = true;
        var playing = animator?.PlayAndWait(ShowClip);
        while (playing?.Invoke() == true)
            yield return null;
        if (autoHide)
            AddRoutine(IE_AutoHide());
    }

    /// <summary>Hides on the player's next move, whenever that comes.</summary>
    private IEnumerator IE_AutoHide()
    {
        var moves = SessionInfo.current?.GetMovesCount() ?? 0;
        while ((SessionInfo.current?.GetMovesCount() ?? 0) == moves)
            yield return null;
        var hide = IE_Hide(false);
        while (hide.MoveNext())
            yield return null;
    }

    private IEnumerator IE_Hide(bool kill)
    {
        if (showing)
        {
            var playing = animator?.PlayAndWait(HideClip);
            while (playing?.Invoke() == true)
                yield return null;
            Rebuild(noCells);
            showing = false;
        }
        if (kill)
            Kill();
    }

    private void Rebuild(List<int2> slots)
    {
        outlinedCells.Clear();
        outlinedCells.AddRange(slots);
        renderer?.Rebuild([.. slots]);
        PlaceGlows();
    }

    private void PlaceGlows()
    {
        if (cellGlow is null)
            return;
        while (glows.Count < outlinedCells.Count)
            glows.Add(Instantiation.Clone(cellGlow, Owner));
        for (var i = 0; i < glows.Count; i++)
        {
            var cell = i < outlinedCells.Count ? Slot.allActive[outlinedCells[i]] : null;
            glows[i].SetActive(cell is not null);
            if (cell is not null)
                glows[i].LocalPosition = cell.Owner.LocalPosition;
        }
    }
}
