/*
 * Pins the stored numbers of popup identifiers and the pure lookups around them: text search,
 * preload ordering and the match from a class to its identifier. The tests call these directly,
 * with no world or popup layer, so each case stands on its own.
 */
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

public class PopupRegistryTests
{
    [Theory]
    [InlineData(PopupID.None, 0)]
    [InlineData(PopupID.StartLevelPopup, 28)]
    [InlineData(PopupID.TextPopup, 47)]
    [InlineData(PopupID.ConfirmPopup, 60)]
    [InlineData(PopupID.OutOfMovePopup, 76)]
    public void IdentifiersKeepTheirStoredNumbers(PopupID id, int value)
    {
        // The cast compares the number behind the name, so inserting an identifier in the middle
        // would fail here.
        Assert.Equal(value, (int)id);
        // A count of 77 agrees with numbers running from 0 for None to 76 for OutOfMovePopup.
        Assert.Equal(77, Enum.GetValues<PopupID>().Length);
    }

    /// <summary>
    /// An empty search matches, so a cleared filter hides nothing.
    /// </summary>
    [Theory]
    [InlineData(PopupID.ShopPopup, "shop", true)]
    [InlineData(PopupID.SettingPopup, "shop", false)]
    [InlineData(PopupID.SettingPopup, "SETTING", true)]
    [InlineData(PopupID.InfoPopup, "", true)]
    public void TheSearchFilterIgnoresCase(PopupID id, string search, bool match) =>
        Assert.Equal(match, new PopupReference(id, "x").IsMatch(search));

    [Fact]
    public void PreloadedEntriesComeFirstInTheirAuthoredOrder()
    {
        var registry = new List<PopupReference>
        {
            new(PopupID.QuitPopup, "A"),
            new(PopupID.ShopPopup, "B") { preload = true },
            new(PopupID.InfoPopup, "C"),
            new(PopupID.TeamPopup, "D") { preload = true },
        };
        // Sorts the list in place and must be stable: B stays before D, and A before C.
        PopupReference.SortByPreload(registry);
        Assert.Equal(["B", "D", "A", "C"], registry.Select(static entry => entry.asset));
    }

    /// <summary>
    /// A matching name is not enough: ConfirmPopup is an identifier, yet the framework class of
    /// that name gives null.
    /// </summary>
    [Theory]
    [InlineData(typeof(InfoPopup), PopupID.InfoPopup)]
    [InlineData(typeof(Tessaro.Ui.Framework.ConfirmPopup), null)]
    [InlineData(typeof(TestPopup), null)]
    public void AClassFindsTheIdentifierNamedLikeIt(Type type, PopupID? expected) =>
        Assert.Equal(expected, PopupIds.Of(type));
}
