using Tessaro.Engine;
using Tessaro.Events;
using Tessaro.Home;

namespace Tessaro.Content.Events;

/// <summary>Screens caught just after a prize was claimed on them, with the card of what was won showing.</summary>
public static partial class EventShots
{
    const string DailyClaimShot = "daily-login-claim";
    const string PiggyClaimShot = "piggy-bank-claim";

    // A store made with the picture answers once it has started, a frame or two later.
    const int StoreStartFrames = 3;

    static void RegisterClaims(World world)
    {
        world.Scenes.Register(Prefix + DailyClaimShot, _ => Build(() => ClaimDaily(3, 0)));
        world.Scenes.Register(Prefix + PiggyClaimShot, _ => Build(BreakPiggy));
    }

    /// <summary>The streak at <paramref name="day"/> (index), <paramref name="claimed"/> days taken, and Claim pressed.</summary>
    static void ClaimDaily(int day, int claimed)
    {
        // The claim cards play on the interface layers, which a picture taken on its own has not made yet.
        Ui.Layers.InterfaceLayers.Create();
        ShowDaily(day, claimed);
        DailyLoginPopup.Instance?.ClaimPrize();
    }

    /// <summary>A full bank broken: the purchase goes through the local store, then the coins' card pops.</summary>
    static void BreakPiggy()
    {
        Content.Popups.Info.PopupShots.KeepStore();
        ShowPiggy(4000);
        Later(StoreStartFrames, static () => PiggyBankPopup.Instance?.OnBreakPiggyBank());
    }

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
