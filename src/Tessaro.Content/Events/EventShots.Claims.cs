using Tessaro.Engine;
using Tessaro.Events;
using Tessaro.Home;

namespace Tessaro.Content.Events;

/// <summary>Screens caught just after a prize was claimed on them, with the card of what was won showing.</summary>
public static partial class EventShots
{
    const string DailyClaimShot = "daily-login-claim";
    const string DailyChestShot = "daily-login-chest";
    const string PiggyClaimShot = "piggy-bank-claim";

    // The fifth day holds a chest: claiming it opens the chest presentation over the home.
    const int ChestDay = 4;

    // The chest is tapped once it has risen; it opens and lets its prizes out before they settle in their row.
    const int ChestRiseFrames = 60;
    const int ChestFrames = 150;

    // A store made with the picture answers once it has started, a frame or two later.
    const int StoreStartFrames = 3;

    static void RegisterClaims(World world)
    {
        world.Scenes.Register(Prefix + DailyClaimShot, _ => Build(() => ClaimDaily(3, 0)));
        world.Scenes.Register(
            Prefix + DailyChestShot,
            _ => Build(() => ClaimDaily(ChestDay, ChestDay, openChest: true))
        );
        world.Scenes.Register(Prefix + PiggyClaimShot, _ => Build(BreakPiggy));
    }

    static int ClaimFrames(string name) => name == Prefix + DailyChestShot ? ChestFrames : 0;

    /// <summary>The streak at <paramref name="day"/> (index), <paramref name="claimed"/> days taken, and Claim pressed.</summary>
    static void ClaimDaily(int day, int claimed, bool openChest = false)
    {
        // The chest presentation plays on the interface layers, which a picture taken on its own has not made yet.
        Ui.Layers.InterfaceLayers.Create();
        ShowDaily(day, claimed);
        DailyLoginPopup.Instance?.ClaimPrize();
        if (openChest)
            Later(ChestRiseFrames, TapTheChest);
    }

    /// <summary>A full bank broken: the purchase goes through the local store, then the coins' card pops.</summary>
    static void BreakPiggy()
    {
        if (Tessaro.Services.Store.InAppManager.Current is null)
            new Engine.Scenes.SceneObject("Store").AddComponent<Tessaro.Services.Store.InAppManager>();
        ShowPiggy(4000);
        Later(StoreStartFrames, static () => PiggyBankPopup.Instance?.OnBreakPiggyBank());
    }

    /// <summary>The tap that opens the chest the claim brought up.</summary>
    static void TapTheChest() =>
        SpawnerManager
            .Instance?.Owner.GetComponentsInChildren<PrizeSpawner>()
            .FirstOrDefault(static shown => shown.Owner.ActiveInHierarchy)
            ?.OnContinueClick();

    /// <summary>Runs <paramref name="then"/> some frames after the picture's scene opened.</summary>
    internal static void Later(int frames, Action then) =>
        new Engine.Scenes.SceneObject("Later").AddComponent(new AfterFrames { frames = frames, then = then });

    /// <summary>Runs a step of a picture's set-up some frames after the picture's scene opened.</summary>
    sealed class AfterFrames : Engine.Scenes.Component
    {
        public int frames;
        public Action? then;

        protected override void OnStart() => StartRoutine(Wait());

        IEnumerator<object?> Wait()
        {
            for (var i = 0; i < frames; i++)
                yield return null;
            then?.Invoke();
        }
    }
}
