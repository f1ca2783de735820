using Tessaro.Content.Popups.Framework;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>
/// Scenes that show each event screen over the garage backdrop in its main states, for pictures. Each scene sets the
/// event's state first, through the same operations play uses.
/// </summary>
public static class EventShots
{
    public const string Prefix = "popup-";
    static readonly TimeSpan RunLeft = new(2, 5, 30, 0);

    public static readonly string[] Names =
    [
        "piggy-bank",
        "piggy-bank-full",
        "lucky-spin-start",
        "lucky-spin",
        "lucky-spin-won",
        "daily-login",
        "daily-login-golden-hour",
    ];

    public static void Register(World world)
    {
        world.Scenes.Register(Prefix + "piggy-bank", _ => Build(() => ShowPiggy(1850)));
        world.Scenes.Register(Prefix + "piggy-bank-full", _ => Build(() => ShowPiggy(4000)));
        world.Scenes.Register(Prefix + "lucky-spin-start", _ => Build(ShowSpinStart));
        world.Scenes.Register(Prefix + "lucky-spin", _ => Build(() => ShowSpin(2, 0)));
        world.Scenes.Register(Prefix + "lucky-spin-won", _ => Build(() => ShowSpin(8, 2)));
        world.Scenes.Register(Prefix + "daily-login", _ => Build(() => ShowDaily(3, 0)));
        world.Scenes.Register(Prefix + "daily-login-golden-hour", _ => Build(() => ShowDaily(6, 4)));
    }

    static void Build(Action open)
    {
        var canvas = new SceneObject("Backdrop");
        Kit.Kit.Screen(canvas);
        canvas.AddComponent(new Image { Sprite = "backgrounds/level", HitTarget = false });
        PopupLayer.Create();
        open();
    }

    static DateTime RunEnd => AsynDateTime.GoogleNow + RunLeft;

    static void ShowPiggy(int coins)
    {
        var bank = PiggyBankStatus.Instance;
        bank.StartEvent(LiveOpsID.Piggy_Bank, RunEnd);
        bank.CoinNum = coins;
        PiggyBankPopup.Instance?.Show(bank);
    }

    static void ShowSpinStart()
    {
        var spin = LuckySpinStatus.Instance;
        spin.StartEvent(LiveOpsID.Lucky_Spin, RunEnd);
        LuckySpinStartPopup.Instance?.ShowPopup(spin);
    }

    /// <summary>The wheel after some first-try wins, with <paramref name="spins"/> digits already won.</summary>
    static void ShowSpin(int wins, int spins)
    {
        var spin = LuckySpinStatus.Instance;
        spin.StartEvent(LiveOpsID.Lucky_Spin, RunEnd);
        spin.state = EventStatus.EventState.Joined;
        for (var i = 0; i < wins; i++)
            spin.OnWinGame();
        for (var i = 0; i < spins; i++)
            spin.NextNumber();
        spin.prevWinCount = wins;
        if (LuckySpinPopup.Instance is not { } popup)
            return;
        popup.ShowPopup(spin);
        if (spins > 0 && popup.spinWheel is { } wheel)
            wheel.LocalAngle = 64f;
    }

    /// <summary>The streak at <paramref name="day"/> (index) with the days up to <paramref name="claimed"/> (count) taken.</summary>
    static void ShowDaily(int day, int claimed)
    {
        var login = DailyLoginStatus.Instance;
        login.unlockShowed = true;
        login.streakDayNum = day;
        login.streakDayClaimed = claimed - 1;
        login.Save();
        if (DailyLoginPopup.Instance is not { } popup)
            return;
        popup.ShowPopup();
        if (claimed == 0)
            return;
        // The golden minute, shown as the clock would show it at 14:14:20; the clock's own ticks stop for the picture.
        popup.UnregisterEvent();
        popup.OnTickCallback(AsynDateTime.GoogleNow.Date.AddHours(14).AddMinutes(14).AddSeconds(20));
    }
}
