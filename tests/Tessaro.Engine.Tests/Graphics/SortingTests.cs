/*
 * Checks the order in which sprites are drawn and which objects are left out. Each test fills a
 * scene through a DrawingFixture, calls Build once the scene is ready, and compares the names
 * collected in Drawn with the expected sequence. Sorting layers, orders, groups, culling masks and
 * activity are set before Build, because that call produces the result.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class SortingTests
{
    [Fact]
    public void LayerThenOrderThenHierarchyDecideTheOrder()
    {
        using var fixture = new DrawingFixture();
        SortingLayers.Define("Background", "Chips", "UI");
        fixture.Add("ui", "UI", -5);
        fixture.Add("chip-late", "Chips", 1);
        fixture.Add("chip-first", "Chips", 1);
        fixture.Add("back", "Background", 100);
        fixture.Add("chip-low", "Chips", 0);
        fixture.Add("default", SortingLayers.Default, 7);

        fixture.Build();

        // Order counts within a layer, so "back" at 100 still precedes "chip-low" at 0. The two
        // chips at order 1 tie and fall back to hierarchy order: "chip-late" was added first and
        // draws first, whatever its name suggests.
        Assert.Equal(["default", "back", "chip-low", "chip-late", "chip-first", "ui"], fixture.Drawn);
    }

    [Fact]
    public void ASortingGroupDrawsItsSubtreeAsOneUnit()
    {
        using var fixture = new DrawingFixture();
        var group = new SceneObject("group");
        group.AddComponent(new SortingGroup { SortingOrder = 5 });
        fixture.Add("inside-high", order: 100, parent: group);
        fixture.Add("inside-low", order: -100, parent: group);
        fixture.Add("outside-10", order: 10);
        fixture.Add("outside-0", order: 0);

        fixture.Build();

        // The group takes part as one item at order 5, between 0 and 10. The orders 100 and -100
        // sort its children against each other and never reach the outside objects.
        Assert.Equal(["outside-0", "inside-low", "inside-high", "outside-10"], fixture.Drawn);
    }

    [Fact]
    public void CamerasShowOnlyTheirLayersAndSkipInactiveObjects()
    {
        using var fixture = new DrawingFixture();
        fixture.Camera.CullingMask = 0b01;
        fixture.Add("shown");
        fixture.Add("other-layer").Layers = 0b10;
        fixture.Add("inactive").SetActive(false);
        var hiddenParent = fixture.Add("hidden-parent");
        fixture.Add("under-hidden", parent: hiddenParent);
        hiddenParent.SetActive(false);

        fixture.Build();

        Assert.Equal(["shown"], fixture.Drawn);
    }

    [Fact]
    public void AnUnknownLayerDrawsAsDefaultAndIsReportedOnce()
    {
        using var fixture = new DrawingFixture();
        fixture.Add("stray", "Nowhere", 3);

        fixture.Build();
        // The second build shows that the report is not repeated. Drawn keeps the names of both
        // builds, hence "stray" twice below.
        fixture.Build();

        var reports = fixture.Test.World.Errors.Recent;
        Assert.Single(reports);
        Assert.Contains("Nowhere", reports[0].Tag);
        fixture.Test.World.Errors.ClearRecent();
        Assert.Equal(["stray", "stray"], fixture.Drawn);
    }
}
