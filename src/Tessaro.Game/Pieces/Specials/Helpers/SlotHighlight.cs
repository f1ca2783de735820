using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Specials;

/// <summary>An outline around a set of board cells, shown for hints, the hand booster, tutorials and the autoplayer.</summary>
public partial class SlotHighlight : ILiveContent, IAnimated
{
    public const string ShowClip = "Show";
    public const string HideClip = "Hide";

    public SlotRenderer? renderer;
    public ContentAnimator? animator;
    public bool autoHide = true;
    public bool showing;

    /// <summary>The glow of one cell, kept switched off; the outline shows a copy over each outlined cell.</summary>
    public SceneObject? cellGlow;

    /// <summary>The glow's picture, rasterised ahead as the outline is readied.</summary>
    public string? glowSprite;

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
        Steps.ReleaseAll();
        cellsToShow.Clear();
        cellsToShow.AddRange(slots);
        AddRoutine(Steps.Take(OutlineSteps.Kind.Show));
    }

    public void Hide() => AddRoutine(Steps.Take(OutlineSteps.Kind.Hide));

    /// <summary>
    /// Readies the outline to go round up to <paramref name="cells"/> cells without allocating: its lists, its glows
    /// and its steps. The glows stay switched off until shown.
    /// </summary>
    public void Prepare(int cells)
    {
        outlinedCells.EnsureCapacity(cells);
        cellsToShow.EnsureCapacity(cells);
        AddGlows(cells);
        Steps.Prepare();
        animator?.Prepare(ShowClip);
        animator?.Prepare(HideClip);
        PrepareGlowSprite();
    }

    // Drawn first when the first hint shows, the glow's picture was rasterised on the main thread in that frame.
    private void PrepareGlowSprite()
    {
        if (glowSprite is not null && World.Services.TryGet<Engine.Graphics.SpriteLibrary>(out var library))
            library.Prepare([glowSprite]);
    }

    private void Rebuild(List<int2> slots)
    {
        outlinedCells.Clear();
        outlinedCells.AddRange(slots);
        renderer?.Rebuild([.. slots]);
        PlaceGlows();
    }

    private void AddGlows(int count)
    {
        if (cellGlow is null)
            return;
        while (glows.Count < count)
        {
            var glow = Instantiation.Clone(cellGlow, Owner);
            // A glow breathes from the moment it shows; its clip is readied now, so its first showing allocates nothing.
            if (glow.GetComponent<ClipPlayer>() is { DefaultClip: { } breathing } player)
                player.Prepare(breathing);
            glows.Add(glow);
        }
    }

    private void PlaceGlows()
    {
        if (cellGlow is null)
            return;
        AddGlows(outlinedCells.Count);
        for (var i = 0; i < glows.Count; i++)
        {
            var cell = i < outlinedCells.Count ? Slot.allActive[outlinedCells[i]] : null;
            glows[i].SetActive(cell is not null);
            if (cell is not null)
                glows[i].LocalPosition = cell.Owner.LocalPosition;
        }
    }
}
