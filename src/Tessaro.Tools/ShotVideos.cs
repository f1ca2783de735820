using Tessaro.Services.Ads;

namespace Tessaro.Tools;

/// <summary>
/// The level popups' video placements, ready to watch in their pictures as a player past their opening levels meets
/// them: the pictures' player is new, and a tool world fetches no configuration, so every placement would read off.
/// </summary>
static class ShotVideos
{
    static readonly AdLocation[] placements =
    [
        AdLocation.X2GoldWin,
        AdLocation.AddMove,
        AdLocation.BoosterInGame,
        AdLocation.StartBooster,
        AdLocation.AddLive,
    ];

    /// <summary>Forces every level popup's placement ready; the buttons on screen show it at once.</summary>
    public static void Ready()
    {
        foreach (var id in placements)
            AdsDataManager.Instance.Item(id).overrideState = AdsState.CanWatch;
    }

    /// <summary>Gives the placements back their own state, so a shot that is not a level popup meets them as they are.</summary>
    public static void Release()
    {
        foreach (var id in placements)
        {
            var data = AdsDataManager.Instance.Item(id);
            if (data.overrideState == AdsState.CanWatch)
                data.overrideState = AdsState.None;
        }
    }
}
