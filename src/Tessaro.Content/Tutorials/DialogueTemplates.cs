/*
 * Defines the templates for the board's tutorial items, each pairing an item name with a build
 * function. The three functions here fill the root they are given with child objects, add the main
 * component to that root and return it; the slot's function comes from HighlightTemplate.
 * Components receive their parts through fields set here, so a part that is replaced must also be
 * handed over again. The dialogue also gets a focus layer, and the hand gets a HandGesture that
 * listens to its events.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Pieces.Specials;
using Tessaro.Tutorials;

namespace Tessaro.Content.Tutorials;

/// <summary>The board's tutorial pieces: the dialogue with its bubble canvas, the speech bubble and the hand.</summary>
public static class DialogueTemplates
{
    const int BubbleOrder = 900;
    static readonly Vector2 BubbleSize = new(900, 260);

    public static readonly Template<Dialogue> Dialogue = new(nameof(ItemID.Dialogue), BuildDialogue);

    public static readonly Template<SpeechBubble> SpeechBubble = new(ActionSay.BubbleItem, BuildBubble);

    /// <summary>
    /// Static fields are set in the order they are written, and HandOffset comes further down.
    /// BuildHand must therefore not run while this class is still initialising, or it would read a
    /// zero offset.
    /// </summary>
    public static readonly Template<HandTut> HandTut = new(Tessaro.Tutorials.HandTut.ItemName, BuildHand);

    public static readonly Template<TutSlot> TutSlot = new(
        Tessaro.Tutorials.TutSlot.ItemName,
        HighlightTemplate.Build<TutSlot>
    );

    static Dialogue BuildDialogue(SceneObject root)
    {
        var canvas = new SceneObject("BubbleCanvas", root);
        Kit.Kit.Screen(canvas, BubbleOrder);
        Focus(root);
        return root.AddComponent(new Dialogue { itemID = ItemID.Dialogue, canvas = canvas });
    }

    /// <summary>
    /// The focus layer the dialogue's actions use: a dim over the board under the lifted slots, a dim over the
    /// interface, and an invisible blocker that holds input between actions.
    /// </summary>
    static void Focus(SceneObject root)
    {
        var focus = new SceneObject("Focus", root);
        var board = new SceneObject("BoardDim", focus);
        board.AddComponent(
            new SpriteRenderer { Color = Palette.Ink.WithAlpha(UIFocus.PanelAlpha), Size = new Vector2(BoardDimSize) }
        );
        board.AddComponent(
            new BoardSprite
            {
                key = "board/tile_light",
                size = BoardDimSize,
                order = DimOrder,
            }
        );
        board.GetComponent<SpriteRenderer>()!.SortingLayerName = nameof(SortingLayer.Foreground);
        // The board dim, the screen dim and the blocker all start inactive, so a new dialogue
        // neither darkens the game nor holds input until one of them is switched on.
        board.SetActive(false);
        var screen = new SceneObject("FocusCanvas", focus);
        // One below the bubble canvas, 899 against 900, so the dim and the blocker stay under the
        // speech bubble.
        Kit.Kit.Screen(screen, BubbleOrder - 1);
        var dim = Kit.Kit.Fill(screen, "Dim", Palette.Ink.WithAlpha(UIFocus.PanelAlpha));
        var dimButton = dim.Owner.AddComponent(new Button());
        dim.Owner.SetActive(false);
        // A clear colour keeps it unseen; being a hit target is what lets it catch input.
        var blocker = Kit.Kit.Fill(screen, "Blocker", Engine.Graphics.Color.Clear);
        blocker.HitTarget = true;
        blocker.Owner.SetActive(false);
        var layer = focus.AddComponent(
            new UIFocus
            {
                canvasBlock = dim.Owner,
                transparentCanvasBlock = blocker.Owner,
                colliderBlock = board,
            }
        );
        // The click is wired last because the button is made before the layer, which needs the
        // dim's object first.
        dimButton.Clicked += layer.OnCanvasBlockClick;
    }

    const float BoardDimSize = 6000f;

    // The fingertip sits on the slot's centre, the hand below and beside it, in board units.
    static readonly Vector3 HandOffset = new(0.3f * Slot.CellSize, -0.45f * Slot.CellSize, 0);
    const int HandOrder = 20000;
    const int DimOrder = 1000;

    static SpeechBubble BuildBubble(SceneObject root)
    {
        // This rect alone sets the bubble's size, since the plate and the label both stretch to
        // it.
        var rect = root.AddComponent(new UiRect { SizeDelta = BubbleSize });
        var plate = Kit.Kit.Image(root, "Plate", "ui/tooltip", BubbleSize, ImageType.Sliced);
        plate.Rect.Stretch();
        plate.HitTarget = false;
        var label = Kit.Kit.Paragraph(root, "", BubbleSize - new Vector2(80, 90));
        label.Rect.Stretch(new Padding(44, 44, 26, 60));
        return root.AddComponent(new SpeechBubble { bubble = rect, label = label });
    }

    static HandTut BuildHand(SceneObject root)
    {
        // Each node has one job, so the movements don't overwrite each other. The gesture moves
        // Slide and resets it to zero, HandTut holds Mirror, and the gesture scales Hand. The
        // fingertip offset must stay on Hand: on Slide, the first reset would wipe it out.
        var slide = new SceneObject("Slide", root);
        var mirror = new SceneObject("Mirror", slide);
        var drawn = new SceneObject("Hand", mirror) { LocalPosition = HandOffset };
        // The hand points over the dim, with the lifted slots.
        drawn.AddComponent(new SpriteRenderer { SortingLayerName = nameof(SortingLayer.UI) });
        drawn.AddComponent(new BoardSprite { key = "ui/hand", order = HandOrder });
        var hand = root.AddComponent(new HandTut { handObj = mirror });
        var gesture = root.AddComponent(
            new HandGesture
            {
                hand = hand,
                slide = slide,
                drawn = drawn,
            }
        );
        // Both swap events can share one handler because Swap works out its direction from
        // gestureTarget minus the hand's position. The target must therefore be set before either
        // event is raised. Each gesture loops without end until the next one kills it.
        hand.OnSwapNgang.AddListener(gesture.Swap);
        hand.OnSwapDoc.AddListener(gesture.Swap);
        hand.OnClick.AddListener(gesture.Tap);
        return hand;
    }
}
