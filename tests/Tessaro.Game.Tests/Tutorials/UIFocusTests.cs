/*
 * Checks the two ways UIFocus lifts things above a dim: board slots, by moving them and re-sorting
 * their sprites, and UI elements, found by the item id they were registered under. Layer builds a
 * focus with one dim for the board and one for the canvas, and SlotWithChip builds a slot with a
 * single sprite to follow. Each test focuses, checks the lifted state, ends the focus, and checks
 * that the changes are undone.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

public sealed class UIFocusTests
{
    static UIFocus Layer()
    {
        var root = new SceneObject("Focus");
        var board = new SceneObject("BoardDim", root);
        board.AddComponent(new SpriteRenderer { Color = Color.Black });
        var dim = new SceneObject("Dim", root);
        dim.AddComponent(new UiRect());
        dim.AddComponent(new Image { Color = Color.Black });
        return root.AddComponent(new UIFocus { colliderBlock = board, canvasBlock = dim });
    }

    static (Slot Slot, SpriteRenderer Chip) SlotWithChip()
    {
        var owner = new SceneObject("Slot");
        var slot = owner.AddComponent(
            new Slot { impulsTf = new SceneObject("impulsTf", owner), staticTf = new SceneObject("staticTf", owner) }
        );
        // The order of 3 is not zero, so the test can tell a kept order from one that was
        // overwritten.
        var chip = new SceneObject("Chip", slot.Owner).AddComponent(
            new SpriteRenderer { SortingLayerName = nameof(SortingLayer.Chips), SortingOrder = 3 }
        );
        return (slot, chip);
    }

    [Fact]
    public void Lifted_slots_draw_above_the_board_dim_in_their_old_order_and_go_back_exactly()
    {
        using var game = new ServiceWorld();
        var focus = Layer();
        var (slot, chip) = SlotWithChip();
        var z = slot.Owner.Position.Z;

        // A slot listed twice is lifted twice, but its pieces are raised only once.
        focus.FocusOnSlots([slot, slot], isBlock: false, clickToHidePanel: true, hidden: true);
        Assert.True(focus.IsFocusing);
        Assert.True(focus.colliderBlock!.ActiveSelf);
        // With hidden set, the board dim is active but fully transparent.
        Assert.Equal(0f, focus.colliderBlock.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.False(focus.colliderEnabled);
        Assert.Equal(z - 20, slot.Owner.Position.Z);
        // The order goes from 3 to 4003, so sprites keep their order among themselves. Raising the
        // same chip again by 4000 would give 8003.
        Assert.Equal((nameof(SortingLayer.UI), 4003), (chip.SortingLayerName, chip.SortingOrder));

        focus.OnHitSlot();
        Assert.False(focus.IsFocusing);
        // The exact old state is checked only after this call; OnHitSlot before it has to end the
        // focusing.
        focus.NoFocusOnSlots();
        Assert.Equal(z, slot.Owner.Position.Z);
        Assert.Equal((nameof(SortingLayer.Chips), 3), (chip.SortingLayerName, chip.SortingOrder));
        Assert.True(focus.colliderEnabled);
        Assert.False(focus.colliderBlock.ActiveSelf);
    }

    [Fact]
    public void An_element_focused_for_the_dim_to_answer_takes_no_taps_and_the_dim_tap_puts_it_back()
    {
        using var game = new ServiceWorld();
        var focus = Layer();
        var button = new SceneObject("Hammer");
        button.AddComponent(new UiRect());
        focus.RegisterFocusItem(ItemID.HammerBooster, button);
        // A second object under the same id must not replace the first, as the highlighted list
        // below shows.
        focus.RegisterFocusItem(ItemID.HammerBooster, new SceneObject("Second"));

        // Nothing is registered under this id, so the call leaves the focus off.
        focus.FocusOnItemWithID(ItemID.DrillBooster, true, false);
        Assert.False(focus.IsFocusing);
        focus.FocusOnItemWithID(ItemID.HammerBooster, true, false);
        Assert.True(focus.IsFocusing);
        Assert.Equal([button], focus.HighLightedObject);
        Assert.False(button.GetComponent<CanvasGroup>()!.BlocksHits);

        focus.OnCanvasBlockClick();
        // One frame is run first, so removals that take effect with the frame are counted too.
        game.Step();
        Assert.False(focus.IsFocusing);
        Assert.Empty(focus.HighLightedObject);
        Assert.Null(button.GetComponent<Canvas>());
        Assert.False(focus.canvasBlock!.ActiveSelf);
    }
}
