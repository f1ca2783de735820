using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Tutorials;

/// <summary>An interface element registered under an id, so that a focus can find it.</summary>
public sealed record FocusItem(ItemID id, SceneObject ob);

/// <summary>
/// The in-level highlight layer: dims everything behind a panel and lifts chosen elements, slots and board objects
/// above it; it remembers what it changed and puts it back. <see cref="IsFocusing"/> turns false once the player has
/// answered the focus.
/// </summary>
public sealed partial class UIFocus : Singleton<UIFocus>
{
    public enum HighLightType
    {
        ID = 0,
        UI_Tag = 1,
        Candy_Tag = 2,
        Slots = 3,
        SceneObject = 4,
        None = 5,
    }

    public const float PanelAlpha = 0.78f;

    public string LayerName = nameof(SortingLayer.UI);
    public int ItemSortingLayer = 50;
    public int LayerOrderValue = 1000;

    public readonly List<FocusItem> FocusItems = [];
    public SceneObject? canvasBlock;
    public SceneObject? transparentCanvasBlock;
    public SceneObject? colliderBlock;

    public bool IsFocusing;

    /// <summary>While true the dialogue's speech bubble stays; nothing in the game sets it.</summary>
    public bool IsDragging;
    public bool clickToHidePanel;
    public HighLightType highLightType = HighLightType.ID;
    public readonly List<SceneObject> HighLightedObject = [];
    public string? currentTag;

    /// <summary>Whether the board panel takes touches during a slot focus.</summary>
    public bool colliderEnabled = true;

    readonly Dictionary<SceneObject, (Canvas Canvas, CanvasGroup? Group)> lifted = [];

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        // Lifted board pieces draw on the board's top layer, above the dim, so the board layers must exist.
        BoardSortingLayers.Ensure();
    }

    /// <summary>Forgets every registration; a new level session starts.</summary>
    public void Init()
    {
        FocusItems.Clear();
        IsFocusing = false;
    }

    /// <summary>Switches the invisible input blocker of the running dialogue, when the layer exists.</summary>
    public static void SetTransparentBlock(bool on)
    {
        if (Instance is { transparentCanvasBlock: { } block })
            ActivePanel(block, on);
    }

    public void RegisterFocusItem(ItemID id, SceneObject ob)
    {
        if (FocusItems.Any(item => item.id == id))
            return;
        FocusItems.Add(new FocusItem(id, ob));
    }

    /// <summary>Shows or hides a panel; a hidden focus has no visible dim but blocks input the same.</summary>
    public void SetFocus(SceneObject? panel, bool isFocus, bool hidden)
    {
        IsFocusing = isFocus;
        if (panel is null)
            return;
        panel.SetActive(isFocus);
        var alpha = hidden ? 0f : PanelAlpha;
        if (panel.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = sprite.Color.WithAlpha(alpha);
        if (panel.GetComponent<Image>() is { } image)
            image.Color = image.Color.WithAlpha(alpha);
    }

    public static void ActivePanel(SceneObject? panel, bool on) => panel?.SetActive(on);

    public void FocusOnItemWithID(ItemID id, bool clickToHidePanel, bool hidden)
    {
        if (FocusItems.Find(item => item.id == id) is not { } item)
            return;
        item.ob.GetComponent<BoosterButton>()?.Refresh();
        highLightType = HighLightType.ID;
        this.clickToHidePanel = clickToHidePanel;
        SetFocus(canvasBlock, true, hidden);
        HighLightItem(item.ob);
    }

    public void NoFocusOnItemWithID(ItemID id)
    {
        SetFocus(canvasBlock, false, false);
        if (FocusItems.Find(item => item.id == id) is { } item)
            UnHighLightItem(item.ob);
    }

    public void OnItemClick(ItemID id) => NoFocusOnItemWithID(id);

    /// <summary>Lifts an interface element above the dim with a canvas of its own; it keeps its taps unless the dim answers.</summary>
    public void HighLightItem(SceneObject ob)
    {
        HighLightedObject.Add(ob);
        if (lifted.ContainsKey(ob))
            return;
        var canvas = ob.AddComponent(new Canvas { OverrideSorting = true, SortOrder = DimOrder + ItemSortingLayer });
        CanvasGroup? group = null;
        if (clickToHidePanel)
            group = ob.AddComponent(new CanvasGroup { BlocksHits = false, Interactable = false });
        lifted[ob] = (canvas, group);
    }

    int DimOrder => canvasBlock?.GetComponentInParent<Canvas>()?.EffectiveOrder ?? 0;

    public void UnHighLightItem(SceneObject ob)
    {
        HighLightedObject.Remove(ob);
        if (!lifted.Remove(ob, out var added))
            return;
        try
        {
            added.Group?.Destroy();
            added.Canvas.Destroy();
        }
        catch (Exception)
        {
            // The element may already be gone; there is nothing left to put back.
        }
    }

    public void FocusOnUIWithTag(string tag, bool clickToHidePanel, bool hidden)
    {
        highLightType = HighLightType.UI_Tag;
        currentTag = tag;
        this.clickToHidePanel = clickToHidePanel;
        SetFocus(canvasBlock, true, hidden);
        foreach (var ob in FindWithTag(tag))
            HighLightItem(ob);
    }

    public void NoFocusOnItemWithTag(string tag)
    {
        var found = FindWithTag(tag);
        if (found.Count == 0)
            return;
        SetFocus(canvasBlock, false, false);
        foreach (var ob in found)
            UnHighLightItem(ob);
    }

    /// <summary>The interface dim's tap: answers a focus that the dim is meant to answer.</summary>
    public void OnCanvasBlockClick()
    {
        if (!clickToHidePanel)
            return;
        IsFocusing = false;
        canvasBlock?.SetActive(false);
        for (var i = HighLightedObject.Count - 1; i >= 0; i--)
            UnHighLightItem(HighLightedObject[i]);
    }

    /// <summary>Active objects with the tag, depth first through the loaded scenes.</summary>
    public static List<SceneObject> FindWithTag(string tag)
    {
        var world = World.Current;
        return world
            .Scenes.Loaded.Append(world.Scenes.Persistent)
            .Distinct()
            .SelectMany(static scene => scene.Roots)
            .SelectMany(static root => root.GetComponentsInChildren<UiRect>().Select(static r => r.Owner))
            .Where(ob => ob.Tag == tag && ob.ActiveInHierarchy)
            .Distinct()
            .ToList();
    }
}
