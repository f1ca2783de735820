using Tessaro.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;
using Tessaro.Villa;

namespace Tessaro.Game.Tests.Villa;

/// <summary>A booted game past the welcome, at rest on the home, with the villa's services in reach.</summary>
public static class VillaWorld
{
    public const int LongWait = 2400;

    public static GameDriver Start(
        string folder,
        Action<Engine.Storage.DataFolder>? prepare = null,
        string? expect = null
    )
    {
        var data = new Engine.Storage.DataFolder(folder);
        data.EnsureWritable();
        if (!data.Exists(Engine.Storage.Preferences.FileName))
            data.WriteText(
                Engine.Storage.Preferences.FileName,
                $$"""{ "{{Tessaro.Player.HomeScreen.SequenceTutKey}}": "1" }"""
            );
        prepare?.Invoke(data);
        var driver = BootFixture.Start(
            folder,
            d =>
            {
                if (expect is not null)
                    d.Expect(expect);
            }
        );
        driver.WaitUntil(() => In(driver, HomeAtRest), "the home at rest", LongWait);
        return driver;
    }

    /// <summary>Walks the first villa with its colliders on, once the walk has settled; the walker's controller.</summary>
    public static FPSController WalkTheFirstVilla(GameDriver driver)
    {
        using (driver.World.Enter())
        {
            ColliderManager.Instance!.ActiveCollider(true);
            MyHomePopup.Visit(new HomeItemData { groupId = 1, unlocked = true });
        }
        driver.Step(30);
        return In(driver, () => PlayerController.Instance!.Owner.GetComponent<FPSController>()!);
    }

    public static bool HomeAtRest() =>
        HomeManager.Instance is { IsShowing: true }
        && !SequenceManager.Instance.IsPlayingSequence
        && DecorManager.Instance is { InitFinished: true };

    public static T In<T>(GameDriver driver, Func<T> read)
    {
        using var scope = driver.World.Enter();
        return read();
    }

    /// <summary>Opens the villa from the home's button and waits for its buttons.</summary>
    public static void OpenVilla(GameDriver driver)
    {
        driver.Tap(Content.Villa.VillaHome.ButtonName);
        driver.WaitUntil(() => Visible(driver, "VillaDecorate") || Visible(driver, "VillaWalk"), "the villa's buttons");
    }

    public static bool Visible(GameDriver driver, string name) =>
        In(driver, () => driver.World.Scenes.Find(name) is { ActiveInHierarchy: true });

    /// <summary>Waits for the decoration popup to stand over the slot with its options bound.</summary>
    public static DecorationPopup WaitOptions(GameDriver driver)
    {
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () =>
                        DecorationPopup.IsShowing()
                        && DecorationPopup.Instance is { DoneShow: true, isShowed: true } popup
                        && popup.decorationItemManager.items.Any(static i => i is { Owner.ActiveInHierarchy: true })
                        && DecorManager.Instance!.OptionCurrent is not null
                ),
            "the decoration popup",
            LongWait
        );
        return In(driver, () => DecorationPopup.Instance!);
    }

    /// <summary>Taps the popup's card of an option, numbered from 1.</summary>
    public static void TapOption(GameDriver driver, int option)
    {
        var popup = WaitOptions(driver);
        var card = In(driver, () => popup.decorationItemManager.items[option - 1]!.Owner);
        driver.TapAt(driver.AimAt(card));
    }

    public static void TapPlace(GameDriver driver)
    {
        var popup = WaitOptions(driver);
        driver.TapAt(driver.AimAt(In(driver, () => popup.decorationItemManager.confirmButton!)));
    }

    public static void TapCancel(GameDriver driver)
    {
        var popup = WaitOptions(driver);
        driver.TapAt(driver.AimAt(In(driver, () => popup.Owner.Find("Close")!)));
    }

    /// <summary>Decorates the next slot by taps: the decorate button, an option card in the popup, then confirm.</summary>
    public static string DecorateNext(GameDriver driver, int option)
    {
        // After a placement the home comes back over the villa; its villa button brings the villa's buttons again.
        if (!Visible(driver, "VillaDecorate"))
            OpenVilla(driver);
        driver.Tap("VillaDecorate");
        WaitOptions(driver);
        var slot = In(driver, () => DecorManager.Instance!.OptionCurrent!.furnitureId);
        TapOption(driver, option);
        driver.WaitUntil(
            () => In(driver, () => DecorManager.Instance!.OptionCurrent?.optionId == option),
            "the option shown",
            LongWait
        );
        driver.Step(10);
        TapPlace(driver);
        driver.WaitUntil(() => In(driver, () => !DecorManager.Instance!.IsDecorating), "the placement done", LongWait);
        driver.Step(2);
        return slot;
    }
}
