using Tessaro.Content.Board;
using Tessaro.Content.Board.Pieces;

namespace Tessaro.Game.Tests.Board;

/// <summary>What templates derive from their flags: layer points for the flyers and bots, and the order of hits in a slot.</summary>
public class TemplateRulesTests
{
    [Theory]
    [InlineData(true, false, false, false, false, 20)]
    [InlineData(true, true, false, false, false, 10)]
    [InlineData(false, false, true, false, false, 11)]
    [InlineData(false, false, false, true, false, 10)]
    [InlineData(false, false, false, false, true, 10)]
    [InlineData(false, false, false, false, false, 0)]
    public void TheFirstHitKindThatAppliesSetsTheReward(
        bool bomb,
        bool near,
        bool nearColor,
        bool atPos,
        bool ingredient,
        int reward
    )
    {
        var block = new TestPieces.TestBlock
        {
            _hitByBomb = bomb,
            _hitByNearMatch = near,
            _hitByNearMatchColor = nearColor,
            _hitByMatchAtPos = atPos,
            ingredient = ingredient,
            score = 1,
            layerCount = 3,
        };

        block.UpdateDestroyLayerReward();
        block.ValidatePoint();

        Assert.Equal(reward, block.destroyLayerReward);
        Assert.Equal(reward == 0 ? [] : new[] { reward + 95, reward + 90, reward + 85 }, block.pointLayers);
    }

    [Fact]
    public void CatalogueTemplatesAreWorthTheirLayers()
    {
        using var board = new BoardFixture("#");
        // Pieces built without a component take their reward from their own hit kinds.
        Assert.Equal([105], GroupTemplates.CupShelfItem.Main.pointLayers);
        Assert.NotEmpty(BlockerTemplates.Soil.Main.pointLayers);
        Assert.NotEmpty(JamJarTemplates.JamJar.Main.pointLayers);
        Assert.Equal([105], PieceTemplates.Apple.Main.pointLayers);
        // A piece with a component is worth its component's reward times its own score, one by default.
        Assert.Equal([105, 100], PieceTemplates.WoodBox.Main.pointLayers);
    }

    [Fact]
    public void CoversStandAboveTheChipAndFloorPiecesUnderIt()
    {
        using var board = new BoardFixture("#");
        var jelly = PieceTemplates.Jelly.Main;
        Assert.True(CoverTemplates.Chain.Main.destroyOrder > 0);
        Assert.True(jelly.destroyOrder < 0);

        // Jelly laid after the chip must not become the slot's top content: the chip stays what a shot aims at.
        var chip = TestPieces.Chip(board[0, 0]);
        var floor = new TestPieces.TestFloor { destroyOrder = jelly.destroyOrder };
        new Tessaro.Engine.Scenes.SceneObject("Floor").AddComponent(floor);
        board[0, 0].AddContent(floor);
        Assert.Same(chip, board[0, 0].GetTopContent());
    }

    [Fact]
    public void ChipsAndSpecialsJoinTheListsTheBoardCountsThemBy()
    {
        using var board = new BoardFixture("#");
        // The bots and the difficulty control count the specials on the board by the bomb list.
        Assert.Equal(
            [QueryID.ISlotContent, QueryID.IChip, QueryID.IBomb],
            Tessaro.Content.Board.Specials.SpecialTemplates.Rocket().Main.queryIds
        );
        Assert.Equal([QueryID.ISlotContent, QueryID.IChip], ChipTemplates.SimpleChip.Main.queryIds);
        Assert.Equal([QueryID.ISlotContent], PieceTemplates.WoodBox.Main.queryIds);
    }
}
