using Tessaro.Foundation;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Remote;

public sealed partial class FirebaseRemote
{
    /// <summary>The success steps: one-time player adjustments, the JSON-valued keys, the fetched event, the preload.</summary>
    void OnFetchedSuccess()
    {
        try
        {
            ApplyPlayerAdjustments();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("FirebaseRemote OnFetchedSuccess", error);
        }
        UpdateDailyLoginConfig();
        // Each parse is guarded on its own: one rejected value is reported and the others, the fetched event
        // and the preload still go ahead.
        json.ParseAll();
        SafeInvokeUtil.SafeInvoke(OnFetchSuccess);
        StartLevelPreload();
    }

    /// <summary>The coming levels' files load in the background; a failing step is reported and ends the preload.</summary>
    static void StartLevelPreload() =>
        Engine.World.Current.Routines.Start(
            RoutineUtils.RunThrowingIterator(Levels.LevelFileManager.Instance.IE_PreloadLevel(), null),
            "LevelFileManager IE_PreloadLevel"
        );

    static void ApplyPlayerAdjustments()
    {
        var player = PlayerStatus.Instance;
        player.fixContent = FixContent();
        if (!player.addFirstStar)
        {
            player.Star += AddFirstStar();
            player.AddFirstStar = true;
        }
        player.abTestVersion = AbTestVersion();
    }

    /// <summary>Re-reads the daily login configuration; a parsed object replaces the one in force.</summary>
    public void UpdateDailyLoginConfig()
    {
        json.DailyLogin.Parse();
        DailyLoginConfig.Instance.ApplyRemote(json.DailyLogin.Held);
    }
}
