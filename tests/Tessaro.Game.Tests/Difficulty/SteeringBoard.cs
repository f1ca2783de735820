/*
 * Gives steering tests a board of empty slots on which they place chips and boosters by hand.
 * Plain goes through SwapBoard, while the booster methods share Booster, which fills in the chip's
 * flags, attaches it to a scene object, registers it as live content and seats it in its slot. The
 * board fixture owns the world, and Dispose fails the test if that world reported errors.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;
using Tessaro.Game.Tests.Rules;
using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Difficulty;

/// <summary>A small board of bare slots with plain chips and boosters placed by hand, for the steering's own tests.</summary>
internal sealed class SteeringBoard : IDisposable
{
    public SteeringBoard(int width = 5, int height = 5)
    {
        // Each row is a string of '#' as long as the width, repeated for the height, so the
        // default is five rows of "#####".
        Board = new BoardFixture([.. Enumerable.Repeat(new string('#', width), height)]);
        ILiveContent.InitAll();
    }

    public BoardFixture Board { get; }

    public Slot this[int x, int y] => Board[x, y];

    public SimpleChip Plain(int x, int y, ItemColor color = ItemColor.Red) => SwapBoard.PlaceChip(this[x, y], color);

    public NodeBomb Disco(int x, int y) => Booster(new NodeBomb { itemID = ItemID.DiscoBall }, x, y);

    public GrayBomb Bomb(int x, int y) => Booster(new GrayBomb { itemID = ItemID.GrayBomb }, x, y);

    public CrossGrayBomb Rocket(int x, int y, CrossDirection direction = CrossDirection.Ngang)
    {
        var rocket = Booster(new CrossGrayBomb { itemID = ItemID.CrossGrayBomb }, x, y);
        rocket.direction = direction;
        return rocket;
    }

    public RocketChip Flyer(int x, int y) => Booster(new RocketChip { itemID = ItemID.Flyer }, x, y);

    private T Booster<T>(T chip, int x, int y)
        where T : IChip
    {
        // Flags and query ids are set before the chip is registered, so it can be found as slot
        // content and as a bomb from the start.
        chip.isChip = true;
        chip.isQuery = true;
        chip.isSlotContent = true;
        chip.queryIds.Add(QueryID.ISlotContent);
        chip.queryIds.Add(QueryID.IBomb);
        new SceneObject(typeof(T).Name).AddComponent(chip);
        ILiveContent.Add(chip);
        chip.Setup(this[x, y]);
        chip.SetupLayer(1);
        return chip;
    }

    public void Dispose()
    {
        // Errors are read while the world is still alive and asserted after disposal, so a failing
        // test still releases the board.
        var errors = Board.World.Errors.Recent;
        Board.Dispose();
        Assert.True(errors.Count == 0, "Unexpected error reports: " + string.Join("; ", errors));
    }
}
