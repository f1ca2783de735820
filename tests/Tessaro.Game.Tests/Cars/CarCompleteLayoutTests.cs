/*
 * Opens the car complete popup on a freshly booted car screen, waits until the prize presentation
 * has its chest out, and compares screen rectangles of card, chest and mechanic. Chest() serves
 * both as the condition of the wait and as the source of the measured rectangle, so nothing is
 * measured before a chest has been seen. The popup has to be shown first, since the chest is
 * looked for among the spawners then running.
 */
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The car complete card once its chest is out: where the chest and the mechanic stand.</summary>
public sealed class CarCompleteLayoutTests
{
    [Fact]
    public void TheChestLandsInsideTheCardAndTheMechanicStandsClearOfIt()
    {
        using var driver = CarScreenDriver.Open(BootFixture.FreshFolder());
        using (driver.World.Enter())
            PopupManager.CreateNewInstance<CarCompletePopup>(PopupID.CarCompletePopup)!.Show();
        driver.WaitUntil(() => CarScreenDriver.In(driver, () => Chest() is not null), "the chest");
        driver.Step(60);

        // Reading the three rectangles in one call, with no step between them, keeps a moving
        // element from being compared across frames.
        var (card, chest, mechanic) = CarScreenDriver.In(
            driver,
            () =>
            {
                var popup = CarCompletePopup.Instance!;
                return (
                    Screen(popup.Owner.Find("Panel")!.GetComponent<UiRect>()!),
                    Screen(Chest()!),
                    Screen(popup.characterRect!)
                );
            }
        );
        Assert.True(chest.Y >= card.Y && chest.Y + chest.Height <= card.Y + card.Height, $"chest {chest}, card {card}");
        Assert.True(
            mechanic.X >= card.X && mechanic.X + mechanic.Width <= chest.X,
            $"mechanic {mechanic}, chest {chest}, card {card}"
        );
    }

    /// <summary>The body of the chest on show in the running prize presentation.</summary>
    private static UiRect? Chest() =>
        SpawnerManager
            .Instance?.runningSpawners.OfType<PrizeSpawner>()
            .SelectMany(static s => s.Owner.GetComponentsInChildren<Image>())
            .FirstOrDefault(static i => i.Owner.Name == "Body" && i.Owner.ActiveInHierarchy)
            ?.Rect;

    private static Rect Screen(UiRect rect) => rect.ScreenRect;
}
