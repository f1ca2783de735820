using Tessaro.Content.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Events.BookHunt;

/// <summary>The battery result's picture, taken after other pictures as a full run of the pictures takes it.</summary>
public sealed class BookHuntShotsTests
{
    [Fact]
    public void The_results_batteries_are_in_flight_when_an_earlier_picture_made_the_flight_layer()
    {
        using var screens = new EventScreens();
        var world = screens.Game.World;
        EventShots.Register(world);
        // An earlier picture's flight layer, started and listening for scene loads.
        Tessaro.Content.Ui.Layers.InterfaceLayers.Create();
        screens.Step(2);

        world.Scenes.Load(EventShots.Prefix + "book-hunt-claim");
        screens.Step(10);

        Assert.Contains(
            SpawnerManager.Instance!.Owner.GetComponentsInChildren<BookSpawner>(),
            static flight => flight.Owner.ActiveInHierarchy
        );
    }
}
