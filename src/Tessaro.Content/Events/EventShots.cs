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
    ];

    public static void Register(World world)
    {
        world.Scenes.Register(Prefix + "piggy-bank", _ => Build(() => ShowPiggy(1850)));
        world.Scenes.Register(Prefix + "piggy-bank-full", _ => Build(() => ShowPiggy(4000)));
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
}
