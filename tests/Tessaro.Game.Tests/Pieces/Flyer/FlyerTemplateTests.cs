/*
 * Plays a catalogue flyer on a small board, frame by frame, and checks its sprites, its hits, its
 * relayed animation events and the scale of its flight. The two flight tests set up in one order:
 * the board, BoardCatalogue.Register, a Content component, ILiveContent.InitAll and
 * HitContext.Init, then the goal and the pieces. Content then emits the flyer, which gets its
 * slot, layer and position by hand before a bomb hit sets it off. The last test needs no hit, as
 * it only repaints a flyer and reads the sprite key.
 */
using Tessaro.Content.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Game.Tests.Pieces.Flyer;

public class FlyerTemplateTests
{
    [Fact]
    public void TheCataloguesFlyerIsDrawnWithItsSpriteStrikesItsNeighboursAndFliesToTheGoal()
    {
        using var board = new BoardFixture("#####", "#####", "#####", "#####", "#####");
        BoardCatalogue.Register();
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        ILiveContent.InitAll();
        HitContext.Init();
        board.Session.goals.Add(new WantsBlocks(50));
        // ToList makes the four chips now and keeps those objects; a lazy query would place new
        // chips each time it was enumerated.
        var neighbours = new[] { board[2, 3], board[3, 2], board[2, 1], board[1, 2] }.Select(TestPieces.Chip).ToList();
        // WantsBlocks gives this block 50 and the chips 0, which draws the flight to the corner.
        var goal = TestPieces.Block(board[0, 4], layers: 1);

        var flyer = Tessaro.Board.Content.Instance!.Emit<RocketChip>(ItemID.Flyer)!;
        flyer.Setup(board[2, 2]);
        flyer.SetupLayer(1);
        flyer.Owner.Position = board[2, 2].Owner.Position;

        Assert.NotNull(flyer.mixingNodeEffect);
        Assert.NotNull(flyer.sound);
        var drawn = flyer.Owner.GetComponentsInChildren<SpriteRenderer>().Select(r => r.Sprite?.Key).ToList();
        Assert.Contains("board/specials/flyer", drawn);

        var relay = flyer.Owner.GetComponentsInChildren<RocketChipEvent>(true).Single();
        var relayed = new List<string>();
        // Subscribed before the hit, so that an event fired on the first frame is recorded too.
        relay.animator!.EventFired += (_, e) => relayed.Add(e.Name);

        var blast = HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        Assert.True(flyer.Hit(blast, false));
        // The limit of 900 frames ends a flight that never lands, and the asserts below then fail
        // instead of the test hanging.
        for (var frame = 0; frame < 900 && !(goal.killed && flyer.killed); frame++)
            board.Step();

        Assert.All(neighbours, chip => Assert.True(chip.killed));
        Assert.True(goal.killed);
        Assert.True(flyer.killed);
        // Equal compares the whole list, so each event must fire once, with the take-off before
        // the disappearance.
        Assert.Equal([nameof(RocketChipEvent.OnStartFlyExpEffect), nameof(RocketChipEvent.OnDisapear)], relayed);
        Assert.Empty(board.World.Errors.Recent);
    }

    [Fact]
    public void TheCataloguesFlightSwellsAsItRisesCastsAShadowBesideItAndLandsAtItsOwnSize()
    {
        using var board = new BoardFixture("#####", "#####", "#####", "#####", "#####", "#####", "#####");
        BoardCatalogue.Register();
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        ILiveContent.InitAll();
        HitContext.Init();
        board.Session.goals.Add(new WantsBlocks(50));
        var goal = TestPieces.Block(board[0, 6], layers: 1);
        var flyer = Tessaro.Board.Content.Instance!.Emit<RocketChip>(ItemID.Flyer)!;
        // The goal is four columns and six rows away, about 7.2 slots, which gives the flight room
        // to rise and come down.
        flyer.Setup(board[4, 0]);
        flyer.SetupLayer(1);
        flyer.Owner.Position = board[4, 0].Owner.Position;

        var blast = HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        Assert.True(flyer.Hit(blast, false));
        RocketChipFlyEffect? flight = null;
        var (highest, shadowThen, driftThen) = (0f, 0f, System.Numerics.Vector3.Zero);
        for (var frame = 0; frame < 900 && !goal.killed; frame++)
        {
            board.Step();
            // The flight is looked up among the live contents after each step until it appears;
            // from then on the same object is kept.
            flight ??= ILiveContent.all.OfType<RocketChipFlyEffect>().FirstOrDefault();
            // Only a frame that sets a new greatest scale gets past this, so the shadow values
            // below belong to the peak.
            if (flight is not { flying: true } || flight.Owner.LocalScale.X <= highest)
                continue;
            highest = flight.Owner.LocalScale.X;
            // The shadow's local scale is multiplied by the flight's: 0.5 under a flight at 1.4
            // would count as 0.7.
            shadowThen = flight.shadowTf!.LocalScale.X * highest;
            driftThen = flight.shadowTf.Position - flight.Owner.Position;
        }

        Assert.True(goal.killed);
        Assert.InRange(highest, 1.2f, 1.5f);
        Assert.InRange(shadowThen, 0.6f, 1.5f);
        Assert.True(driftThen.X > 0.05f && driftThen.Y < -0.05f, $"shadow drift {driftThen}");
        // Read after the goal has died, so this is the scale the flight landed with, back near 1
        // from at least 1.2.
        Assert.InRange(flight!.Owner.LocalScale.X, 0.95f, 1.05f);
        Assert.Empty(board.World.Errors.Recent);
    }

    // A pooled flyer keeps its fields: one a disco ball made in a chip's colour comes back for a plain special.
    [Theory]
    [InlineData(ItemColor.Green, "board/specials/flyer:green")]
    [InlineData(ItemColor.Yellow, "board/specials/flyer:yellow")]
    public void AFlyerMadePlainAfterADiscosColouredOneIsDrawnInItsOwnColours(ItemColor replaced, string coloured)
    {
        using var board = new BoardFixture("#");
        BoardCatalogue.Register();
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var flyer = Tessaro.Board.Content.Instance!.Emit<RocketChip>(ItemID.Flyer)!;
        // Single also requires that the flyer has exactly one coloured drawing to repaint.
        var drawing = flyer.setSpriteColors.Single();

        flyer.Repaint(replaced);
        Assert.Equal(coloured, drawing.sprite);
        flyer.Repaint(ItemColor.Unknown);

        Assert.Equal("board/specials/flyer", drawing.sprite);
    }
}
