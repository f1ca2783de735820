/*
 * Follows the board's content items from the bare catalogue to the running content service. Items
 * flagged idFromTemplate carry no id when listed; starting the Content component clears the flag,
 * after which the service finds kinds and templates by id.
 */
using Tessaro.Content.Board;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class CatalogueTests
{
    [Fact]
    public void ListingThePiecesReadsNoIdAndTheStartedServiceFindsThemById()
    {
        using var board = new BoardFixture("###");
        BoardCatalogue.Register();
        // ToList fixes the selection now. A lazy query would run again after the service has
        // cleared the flags, and the later check would pass over an empty list.
        var listed = Content_SO.Instance.cItems.Where(i => i.idFromTemplate).ToList();
        Assert.NotEmpty(listed);
        Assert.All(listed, i => Assert.Equal(ItemID.None, i.itemID));

        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();

        var service = Tessaro.Board.Content.Instance!;
        Assert.All(listed, i => Assert.False(i.idFromTemplate));
        // The preloaded kinds and those made by id alike, each under its template's own id.
        foreach (
            var id in new[]
            {
                ItemID.Slot,
                ItemID.MatchThreeSwap,
                ItemID.Flyer,
                ItemID.DiscoBall,
                ItemID.Pumpkin,
                ItemID.Mole,
            }
        )
            Assert.Equal(id, service.itemIDs[id].itemID);
        Assert.NotNull(service.GetTemplate<ISlotContent>(ItemID.Pumpkin));
    }
}
