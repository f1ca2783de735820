using Tessaro.Engine.Hosting;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Tools;

// What the game makes only when a player gets there: the flights of a claim, a toast, the studio's sound player.
public static partial class CheckVerb
{
    private const int OnDemandFrames = 30;
    private const int HomeFrames = 300;
    private const int ToastSize = 48;

    private static void MakeOnDemand(HeadlessHost host)
    {
        // The program's own start (the online root it makes before its first scene, then the scenes up to its home),
        // where claims fly their prizes and toasts show.
        Content.Boot.GameBoot.Start(host.World);
        host.Step(HomeFrames);
        using (host.World.Enter())
        {
            if (SpawnerManager.Instance is { } spawners)
            {
                spawners.GetSpawnerInstance<CoinSpawner>();
                spawners.GetSpawnerInstance<StarSpawner>();
                spawners.GetSpawnerInstance<PrizeSpawner>();
                spawners.GetSpawnerInstance<BookSpawner>();
                spawners.GetSpawnerInstance<EventItemSpawner>();
            }
            TextPopup.Show("check", ToastSize);
            _ = QvSoundManager.Instance;
        }
        host.Step(OnDemandFrames);
        using (host.World.Enter())
            SpawnerManager.Instance?.RemoveAllSpaweners();
    }
}
