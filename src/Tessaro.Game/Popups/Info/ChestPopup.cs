using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>
/// The bubble that lists what a chest holds, next to the chest that was tapped; a press anywhere else closes it and
/// goes on to whatever it lands on. It stands beside the popup stack, so other popups stay as they are.
/// </summary>
public sealed class ChestPopup : InstantiateSingletonPopup<ChestPopup>
{
    public SceneObject bg = null!;
    public UiRect content = null!;
    public ChestPrizeCell chestItemPrefab = null!;
    public ImageClickOutsideDetector? outsideDetector;

    /// <summary>Pops the bubble in and out; taken from the bubble's own object when made. Without one it stays up.</summary>
    public ScaleupEffect? scaleEffect;
    public List<ChestPrizeCell> spawnPrizeList = [];
    public bool isShowing;

    // The bubble's width as drawn for a few prizes; a longer list widens it to hold every cell.
    float restWidth;

    // The chest the bubble belongs to, and where the bubble stands from it when hung outside the chest's list.
    SceneObject? anchor;
    Vector3? fromAnchor;

    protected override void OnCreate()
    {
        base.OnCreate();
        scaleEffect ??= Owner.GetComponent<ScaleupEffect>();
        // The bubble places itself; hung in a popup's laid-out body it would otherwise be stacked below the body's
        // rows and squashed to no height.
        var layout = Owner.GetComponent<LayoutElement>() ?? Owner.AddComponent(new LayoutElement());
        layout.IgnoreLayout = true;
        restWidth = Owner.GetComponent<UiRect>()?.SizeDelta.X ?? 0f;
        if (outsideDetector is null)
            return;
        outsideDetector.OnClickOutside.RemoveListener(HidePopup);
        outsideDetector.OnClickOutside.AddListener(HidePopup);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (isShowing)
            HidePopup();
    }

    public void Show(Dictionary<PrizeID, int> chest, SceneObject parent, Vector2 offset) =>
        Show(PrizeData.FromChestPrize(chest), parent, offset);

    public void Show(PrizeData[] prizes, SceneObject parent, Vector2 offset)
    {
        if (isShowing)
            return;
        isShowing = true;
        outsideDetector?.StartDetect();
        Owner.SetActive(true);
        Owner.SetParent(parent, keepWorld: false);
        if (Owner.GetComponent<UiRect>() is { } rect)
            rect.AnchoredPosition = offset;
        FitToPrizes(prizes.Length);
        HangOutsideMasks(parent);
        BubbleLayer.DrawAboveNeighbours(Owner, Owner.Parent ?? parent);
        ScaleIn();
        FaceScreenCentre();
        spawnPrizeList = [.. prizes.Select(Spawn)];
    }

    /// <summary>
    /// A chest in a scrolled list sits under the list's mask, which would cut off a bubble opening towards its edge.
    /// The bubble then hangs beside the outermost mask instead, where it stood by the chest, and follows the chest
    /// from there while it shows.
    /// </summary>
    void HangOutsideMasks(SceneObject chest)
    {
        anchor = chest;
        if (OutermostMask(chest)?.Parent is not { } beside)
            return;
        var at = Laid().Position;
        Owner.SetParent(beside, keepWorld: true);
        UiPlacement.SetPosition(Owner, at);
        fromAnchor = at - chest.Position;
    }

    static SceneObject? OutermostMask(SceneObject chest)
    {
        SceneObject? outermost = null;
        for (var node = chest; node is not null; node = node.Parent)
            if (node.GetComponent<UiMask>() is not null)
                outermost = node;
        return outermost;
    }

    // The bubble's place once the interface is laid out, which Show's placement has just changed.
    SceneObject Laid()
    {
        _ = Owner.GetComponent<UiRect>()?.ScreenRect;
        return Owner;
    }

    /// <summary>
    /// A bubble hung outside its list keeps to its chest as the list moves, and closes when the chest is hidden, as
    /// one hanging from the chest itself would.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!isShowing || fromAnchor is not { } offset || anchor is null)
            return;
        if (!anchor.IsAlive() || !anchor.ActiveInHierarchy)
        {
            HidePopup();
            return;
        }
        var at = anchor.Position + offset;
        if (at != Owner.Position)
            UiPlacement.SetPosition(Owner, at);
    }

    /// <summary>Makes the bubble wide enough for a row of <paramref name="count"/> cells, never narrower than drawn.</summary>
    void FitToPrizes(int count)
    {
        if (Owner.GetComponent<UiRect>() is not { } rect || count <= 0)
            return;
        var cell = chestItemPrefab.Owner.GetComponent<UiRect>()?.SizeDelta.X ?? 0f;
        var spacing = content.Owner.GetComponent<HorizontalLayout>()?.Spacing ?? 0f;
        // The row is stretched inside the bubble; its negative size is the bubble's margin around it.
        var margin = -content.SizeDelta.X;
        var row = count * cell + (count - 1) * spacing;
        rect.SizeDelta = rect.SizeDelta with { X = MathF.Max(restWidth, margin + row) };
    }

    ChestPrizeCell Spawn(PrizeData prize)
    {
        var cell = ObjectPool.For(chestItemPrefab.Owner).Spawn(content.Owner).GetComponent<ChestPrizeCell>()!;
        cell.SetData(prize);
        return cell;
    }

    /// <summary>
    /// Scales the bubble in from where it stands: from small when it has just been switched on, or from part way down
    /// when it is shown again while it scales out, whose end then no longer destroys it.
    /// </summary>
    void ScaleIn()
    {
        if (scaleEffect is null)
            return;
        // The effect's own pop-in on being switched on would run beside this one.
        Tween.KillOwner(Owner);
        scaleEffect.ScaleUp(Vector3.One, null);
    }

    /// <summary>
    /// The bubble opens towards the middle of the screen: leftwards in the right half, upwards in the bottom half.
    /// Its art is mirrored to match; the prize cells are placed, not mirrored, so their numbers stay readable.
    /// </summary>
    void FaceScreenCentre()
    {
        if (
            Owner.GetComponent<UiRect>() is not { } rect
            || Canvas.RootOf(Owner)?.Owner.GetComponent<UiRect>() is not { } screen
        )
            return;
        var corner = rect.ScreenRect.Min - screen.ScreenRect.Center;
        var horizontal = corner.X <= 0 ? 1 : -1;
        var vertical = corner.Y <= 0 ? -1 : 1;
        rect.Pivot = new Vector2(horizontal > 0 ? TailSide : 1 - TailSide, vertical < 0 ? 0 : 1);
        bg.LocalScale = new Vector3(horizontal, -vertical, 1);
    }

    // Where the bubble's tail meets the chest, as a fraction of its width.
    const float TailSide = 0.15f;

    /// <summary>Returns the cells and scales the bubble out; it is destroyed unless shown again meanwhile.</summary>
    public void HidePopup()
    {
        if (scaleEffect is null)
            return;
        foreach (var cell in spawnPrizeList.Where(static c => c.IsAlive()))
            ObjectPool.Release(cell.Owner);
        spawnPrizeList.Clear();
        isShowing = false;
        anchor = null;
        fromAnchor = null;
        if (!Owner.ActiveInHierarchy)
        {
            Owner.Destroy();
            return;
        }
        Tween.KillOwner(Owner);
        scaleEffect.ScaleDown(DestroyUnlessShown);
    }

    void DestroyUnlessShown()
    {
        if (!isShowing)
            Owner.Destroy();
    }
}

/// <summary>One prize in the chest bubble: its icon and amount.</summary>
public sealed class ChestPrizeCell : Component
{
    public Image icon = null!;
    public Label amount = null!;

    /// <summary>The sprite of each prize kind.</summary>
    public Func<PrizeID, string> iconOf = static _ => "icons/gift";

    public void SetData(PrizeData prize)
    {
        icon.Sprite = iconOf(prize.itemID);
        amount.Text = prize.GetPrizeNumber();
    }
}
