/*
 * Checks how the sprite table picks a picture for an item, first with a small table made by hand
 * and then with the one the booted game installs. Lookups go through the static
 * SpriteManager.Instance, so the first test puts its own table there, and the second reads inside
 * the game world's scope. The last test is separate and checks an animator that turns an object at
 * a steady rate.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class SpriteTableTests
{
    [Fact]
    public void TableEntriesPickByIndexAndEditorEntriesShowNothing()
    {
        using var board = new BoardFixture("#");
        var table = new SpriteManager
        {
            itemSprites =
            [
                new ItemSprite(ItemID.CrossGrayBomb, "board/bomb") { others = ["board/bomb-1"] },
                new ItemSprite(ItemID.RocketStartBooster, "board/rocket") { editor = true },
            ],
        };
        SpriteManager.Instance = table;
        // Index 0 gives the entry's main sprite, and higher indexes go on into others, so 1 gives
        // its first element.
        Assert.Equal("board/bomb", SpriteManager.Instance.GetSprite(ItemID.CrossGrayBomb, 0));
        Assert.Equal("board/bomb-1", table.GetSprite(ItemID.CrossGrayBomb, 1));
        // The entry has a sprite, but its editor flag makes the lookup return null.
        Assert.Null(table.GetSprite(ItemID.RocketStartBooster, 0));
        // Matching ignores case, so the mixed spelling still finds the bomb entry.
        Assert.True(table.itemSprites[0].IsMatch("BoMb"));
        Assert.False(table.itemSprites[1].IsMatch("bomb"));
        // The comparer is expected to place entries without the editor flag ahead of those with
        // it.
        var sorted = table.itemSprites.OrderBy(e => e, new SpriteManager.ItemSpriteComparer()).ToList();
        Assert.False(sorted[0].editor);
    }

    [Fact]
    public void TheBootedGameShowsTheSpecialsByTheirOwnIcons()
    {
        using var game = Tessaro.Game.Tests.Hosting.BootFixture.Start();
        using var scope = game.World.Enter();
        // The vertical rocket has no template of its own, so only the built-in table gives it its picture.
        Assert.Equal("board/specials/line_rocket_v", SpriteManager.Instance.GetSprite(ItemID.VerticalBomb, 0));
        Assert.Equal("board/specials/flyer", SpriteManager.Instance.GetSprite(ItemID.Flyer, 0));
    }

    [Fact]
    public void TheSineAnimatorTurnsAQuarterTurnPerSecondAroundItsStartAngle()
    {
        using var board = new BoardFixture("#");
        var root = new SceneObject("spinner") { LocalAngle = 10 };
        root.AddComponent(
            new LinearAnimatior
            {
                rotZ = true,
                localTime = true,
                rotZvelocity = 90,
            }
        );
        board.Step(60);
        // 60 frames are one second, so 90 degrees a second are added to the starting 10. Only rotZ
        // is switched on, so the scale must stay as it was.
        Assert.Equal(100f, root.LocalAngle, 1);
        Assert.Equal(Vector3.One, root.LocalScale);
    }
}
