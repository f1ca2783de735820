/*
 * Lifts board slots or tagged sprites above the board dim and later puts them back. A slot focus
 * runs through FocusOnSlots, then a touch that can only clear IsFocusing, then NoFocusOnSlots,
 * which does the restoring. The collections below hold what was lifted, so the undo can reverse it
 * without searching the board; tagged sprites are not recorded and are looked up again by tag.
 * Touches arrive through the input controller's onTouchScreen delegate.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Tutorials;

public sealed partial class UIFocus
{
    const float LiftDepth = 10f;
    const int SceneObjectRaise = 25;

    public readonly List<Slot> highLightSlot = [];
    /// <summary>
    /// The value is the index of the board layer the renderer came from. The undo combines it with
    /// LayerOrderValue, so that number must not change during a focus.
    /// </summary>
    public readonly Dictionary<Renderer, int> highLightRenderers = [];
    public readonly Dictionary<SortingGroup, int> highLightGroups = [];
    public readonly List<ILiveContent> tutSlots = [];

    public void FocusOnSlots(List<Slot> slots, bool isBlock, bool clickToHidePanel, bool hidden)
    {
        Listen(OnHitSlot);
        highLightType = HighLightType.Slots;
        this.clickToHidePanel = clickToHidePanel;
        SetFocus(colliderBlock, true, hidden);
        colliderEnabled = isBlock;
        foreach (var slot in slots)
            HighLightCandy(slot);
        ShowTutSlot(slots);
    }

    /// <summary>
    /// Undoes what FocusOnSlots set up. OnHitSlot only clears IsFocusing, so the slots stay lifted
    /// and the panel stays active until this runs.
    /// </summary>
    public void NoFocusOnSlots()
    {
        Unlisten(OnHitSlot);
        SetFocus(colliderBlock, false, false);
        colliderEnabled = true;
        UnHighLightCandy();
    }

    /// <summary>With the dim answering, the first touch anywhere ends the focus.</summary>
    public void OnHitSlot()
    {
        if (clickToHidePanel)
            IsFocusing = false;
    }

    /// <summary>Lifts one slot and its contents above the board dim, keeping their order among themselves.</summary>
    public void HighLightCandy(Slot slot)
    {
        // A slot listed twice is shifted twice and entered twice, so the undo, which shifts once
        // per entry, still cancels out.
        highLightSlot.Add(slot);
        Shift(slot.Owner, -LiftDepth);
        foreach (var renderer in slot.Owner.GetComponentsInChildren<Renderer>(includeInactive: true))
            Lift(renderer);
        foreach (var group in slot.Owner.GetComponentsInChildren<SortingGroup>(includeInactive: true))
            Lift(group);
        // The engine's masks clip by rectangle, not by layer range, so they need no re-layering.
    }

    void Lift(Renderer renderer)
    {
        // A renderer already lifted is skipped: its layer is now LayerName, by default a board
        // layer too, so a second lift would record that as its home and add another offset.
        if (highLightRenderers.ContainsKey(renderer) || BoardLayer(renderer.SortingLayerName) is not { } index)
            return;
        highLightRenderers[renderer] = index;
        // The lifted layers collapse into one, so each old layer becomes a block of orders: with
        // LayerOrderValue 1000, order 5 on index 2 becomes 2005 and still draws above order 30 on
        // index 1, now 1030.
        renderer.SetSorting(LayerName, renderer.SortingOrder + index * LayerOrderValue);
    }

    void Lift(SortingGroup group)
    {
        if (highLightGroups.ContainsKey(group) || BoardLayer(group.SortingLayerName) is not { } index)
            return;
        highLightGroups[group] = index;
        group.SortingOrder += index * LayerOrderValue;
        group.SortingLayerName = LayerName;
    }

    /// <summary>The index of a board layer name; other layers are left where they are.</summary>
    static int? BoardLayer(string name) => Enum.TryParse<SortingLayer>(name, out var layer) ? (int)layer : null;

    public void UnHighLightCandy()
    {
        for (var i = highLightSlot.Count - 1; i >= 0; i--)
        {
            if (highLightSlot[i].IsAlive())
                Shift(highLightSlot[i].Owner, LiftDepth);
        }
        highLightSlot.Clear();
        // Subtracting the offset, instead of restoring a saved order, keeps a change made to the
        // order meanwhile: 2005 on index 2 returns to 5, and 2007 to 7.
        foreach (var (renderer, index) in highLightRenderers)
            renderer.SetSorting(((SortingLayer)index).ToString(), renderer.SortingOrder - index * LayerOrderValue);
        highLightRenderers.Clear();
        foreach (var (group, index) in highLightGroups)
        {
            group.SortingLayerName = ((SortingLayer)index).ToString();
            group.SortingOrder -= index * LayerOrderValue;
        }
        highLightGroups.Clear();
        HideTutSlot();
    }

    static void Shift(SceneObject ob, float z)
    {
        var position = ob.Position;
        ob.Position = position with { Z = position.Z + z };
    }

    /// <summary>Marks the listed slots that hold a chip which a player can move.</summary>
    public void ShowTutSlot(List<Slot> slots)
    {
        var marked = slots.Where(TutSlot.Marks).ToList();
        var group = marked.Select(static slot => slot.position).ToList();
        if (
            Content.Instance is not { } catalogue
            || Content.GetTemplate(TutSlot.ItemName)?.GetComponent<TutSlot>() is not { } template
        )
            return;
        foreach (var slot in marked)
        {
            var mark = catalogue.Emit(template);
            // The cell is set before Rebuild, which shows the glow only when the group contains
            // that cell.
            mark.cell = slot.position;
            mark.Rebuild(group);
            tutSlots.Add(mark);
        }
    }

    public void HideTutSlot()
    {
        foreach (var mark in tutSlots.Where(static m => m.IsAlive()))
            mark.Kill();
        tutSlots.Clear();
    }

    public void FocusOnSceneObjectWithTag(string tag, string layerName, bool hidden)
    {
        var found = FindSpritesWithTag(tag);
        // With no matching sprite nothing is dimmed and IsFocusing keeps its value.
        if (found.Count == 0)
            return;
        Listen(OnColliderBlockClick);
        SetFocus(colliderBlock, true, hidden);
        highLightType = HighLightType.SceneObject;
        foreach (var sprite in found)
            sprite.SetSorting(layerName, sprite.SortingOrder + SceneObjectRaise);
    }

    public void NoFocusOnSceneObjectWithTag(string tag, string layerName)
    {
        var found = FindSpritesWithTag(tag);
        if (found.Count == 0)
            return;
        foreach (var sprite in found)
            sprite.SetSorting(layerName, sprite.SortingOrder - SceneObjectRaise);
        SetFocus(colliderBlock, false, false);
        Unlisten(OnColliderBlockClick);
    }

    public void OnColliderBlockClick()
    {
        // The type test ignores touches that belong to another kind of focus. Only the state is
        // cleared here; sprite orders, panel and listener are left to NoFocusOnSceneObjectWithTag.
        if (!IsFocusing || highLightType != HighLightType.SceneObject)
            return;
        IsFocusing = false;
        highLightType = HighLightType.None;
    }

    /// <summary>
    /// Switches the panel and the touch flag directly, leaving IsFocusing and the dim's alpha
    /// alone.
    /// </summary>
    public void ShowBlockUI(bool enable, bool enableBox)
    {
        colliderEnabled = enableBox;
        colliderBlock?.SetActive(enable);
    }

    public void TempDisableClickOnBubble() { }

    /// <summary>Holds the handler once on the input controller's touch-began event.</summary>
    static void Listen(Action handler)
    {
        Unlisten(handler);
        if (ControlAssistant.Instance is { } control)
            control.onTouchScreen += handler;
    }

    static void Unlisten(Action handler)
    {
        // Delegate.Remove returns null once the last handler is gone; NoTouch then takes its
        // place, so the delegate stays callable.
        if (ControlAssistant.Instance is { } control)
            control.onTouchScreen = (Action?)Delegate.Remove(control.onTouchScreen, handler) ?? NoTouch;
    }

    static void NoTouch() { }

    static List<SpriteRenderer> FindSpritesWithTag(string tag) =>
        Engine
            .World.Current.Scenes.Loaded.SelectMany(static scene => scene.Roots)
            .SelectMany(static root => root.GetComponentsInChildren<SpriteRenderer>())
            .Where(sprite => sprite.Owner.Tag == tag)
            .ToList();
}
