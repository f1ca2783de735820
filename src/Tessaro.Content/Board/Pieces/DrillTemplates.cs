/*
 * Builds the drill directly from scene nodes, without PieceKit.Build, so flags, renderers, break
 * feedback and sounds are all set here. What must turn with the drill's direction hangs under the
 * Root node: the art, the head, the badge and the counter. Badge and Counter each build one of
 * those parts and return the component that the drill keeps. The last step marks the piece as slot
 * content.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Drills;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The drill: it counts down the chips of its colour it still needs, then drills its line to the edge.</summary>
public static class DrillTemplates
{
    /// <summary>
    /// Text size 46 at this scale is 0.46 board units high.
    /// </summary>
    private const float TextScale = 0.01f;
    private const float CounterSize = 46;

    public static readonly Template<Drill> Drill = new(nameof(Drill), Build);

    private static Drill Build(SceneObject root)
    {
        var drill = new Drill
        {
            itemID = ItemID.Drill,
            isBlock = true,
            isBig = true,
            hasDirection = true,
            collectionEffect = CollectEffectTemplates.Collection.Main,
            countFx = BlastEffectTemplates.MatchBurst.Main,
            // Quick enough to cross the widest board in its run.
            moveSpeed = 6,
            moveTime = 1.4f,
        };
        var turn = new SceneObject("Root", root);
        // The shake layer is put on this node, which holds only the body, apart from the head,
        // badge and counter.
        var art = new SceneObject("Art", turn);
        // The drawing points right; the drill faces up before it is turned.
        var body = new SceneObject("Body", art)
        {
            LocalPosition = new Vector3(0, Slot.CellSize / 2, 0),
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        };
        // The picture is two cells wide and one high before its quarter turn. Turned, and with its
        // centre raised half a cell, it runs from half a cell below the root to one and a half
        // above, filling the root's cell and the one over it.
        body.AddComponent(
            new BoardSprite
            {
                key = PieceLook.Folder + "drill_box",
                size = 2 * Slot.CellSize,
                height = Slot.CellSize,
                order = BoardOrders.Block,
            }
        );
        drill.root = turn;
        // One and a half cells up is the body's top edge, where the drill's tip is.
        drill.head = new SceneObject("Head", turn) { LocalPosition = new Vector3(0, 1.5f * Slot.CellSize, 0) };
        drill.setSpriteColors = [Badge(drill, turn)];
        drill.txtCounter = Counter(turn);
        PieceKit.AddRenderer(drill, body);
        drill.layerCount = 1;
        drill.sprite = PieceLook.Folder + "drill_box";
        drill.destroyingEffect = BlastEffectTemplates.MatchBurst.Main;
        drill.hasDestroyingEffect = true;
        // Keep this ahead of the loop below, which uses drill.sound without a null check while
        // nothing else in this method assigns it. The 1 matches layerCount.
        PieceKit.AddBreakFeedback(root, drill, "Collect", 1);
        foreach (var name in new[] { Tessaro.Pieces.Drills.Drill.MoveSound, Tessaro.Pieces.Drills.Drill.CollectSound })
            drill.sound!.clips.Add(new ContentSound.Sound { name = name, clips = ["Collect"] });
        drill.animController = BigBlockClips.ShakeLayer(art, Tessaro.Pieces.Drills.Drill.StartClip);
        return PieceFlags.MarkSlotContent(drill);
    }

    // A ball in the drill's colour behind its counter tells which chips it wants.
    private static SetSpriteColor Badge(Drill drill, SceneObject turn)
    {
        // The renderer and the colour part must name the same picture, so both take this key.
        const string sprite = PieceLook.Folder + "big_block_item";
        var badge = new SceneObject("Badge", turn) { LocalPosition = new Vector3(0, Slot.CellSize * 0.5f, 0) };
        badge.AddComponent(
            new BoardSprite
            {
                key = sprite,
                size = Slot.CellSize * 0.8f,
                order = BoardOrders.Block + 1,
            }
        );
        PieceKit.AddRenderer(drill, badge);
        return PieceKit.ColorPart(badge, sprite);
    }

    private static TextRenderer Counter(SceneObject turn)
    {
        var holder = new SceneObject("Counter", turn)
        {
            LocalPosition = new Vector3(0, Slot.CellSize * 0.5f, 0),
            LocalScale = new Vector3(TextScale, TextScale, 1),
        };
        // Dividing by TextScale cancels the holder's scale, so the box ends up one cell wide and
        // 0.6 of a cell high on the board.
        return holder.AddComponent(
            new TextRenderer
            {
                Text = "0",
                Style = TextStyle.Title with { Size = CounterSize },
                Size = new Vector2(Slot.CellSize, Slot.CellSize * 0.6f) / TextScale,
                SortingOrder = BoardOrders.Cover,
            }
        );
    }
}
