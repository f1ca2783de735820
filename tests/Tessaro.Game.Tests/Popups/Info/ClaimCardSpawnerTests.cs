/*
 * Loads the popup of each PopupID and collects the ClaimPrizeSpawner components in it, hidden ones
 * included, to find any without a prizePopupPrefab; ids for which nothing loads are skipped.
 */
using Tessaro.Content.Popups.Framework;
using Tessaro.Game.Tests.Services;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Info;

/// <summary>A screen that shows claim cards for what it pays has a card to show.</summary>
public sealed class ClaimCardSpawnerTests
{
    [Fact]
    public void Every_claim_card_spawner_of_every_popup_has_its_card()
    {
        using var game = ServiceWorld.WithPopups();
        var spawners = Enum.GetValues<PopupID>()
            .Select(static id => (id, root: PopupAssets.Load(id.ToString())))
            .Where(static p => p.root is not null)
            .SelectMany(static p =>
                p.root!.GetComponentsInChildren<ClaimPrizeSpawner>(includeInactive: true).Select(s => (p.id, s))
            )
            .ToList();

        // With no spawners found, the next check would pass without testing anything.
        Assert.NotEmpty(spawners);
        Assert.Empty(spawners.Where(static p => p.s.prizePopupPrefab is null).Select(static p => p.id).Distinct());
    }
}
