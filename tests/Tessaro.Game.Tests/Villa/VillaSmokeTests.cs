/*
 * Boots the game on a fresh folder and places option 2 in the first slot purely by taps, then
 * checks the slot's id, its saved option and that no errors were logged.
 */
using Tessaro.Game.Tests.Hosting;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

[Collection(Playable.LevelSessions.Other)]
public sealed class VillaSmokeTests
{
    [Fact]
    public void OneSlotIsDecoratedByTaps()
    {
        using var driver = Start(BootFixture.FreshFolder());
        OpenVilla(driver);
        var slot = DecorateNext(driver, 2);
        Assert.Equal("1_1_1_1", slot);
        Assert.Equal(2, In(driver, () => DecorDataController.Instance!.PlayerDecorData.GetFurnitureData(slot).option));
        Assert.Empty(driver.World.Errors.Recent);
    }
}
