namespace Tessaro.Services.Analytics;

public sealed partial class gameplay_info
{
    /// <summary>Completes the closed record from the level screen and the monitors, and sends "g_gamePlayed_2".</summary>
    public void SendEvent()
    {
        // A record that was never closed with a result is never sent.
        if (result == GameResult.None)
            return;
        CopyLevelScreen();
        CopySteering();
        var running = Difficulty.UserExpManager.GetRunningExp();
        makeEasyPlayReason = running.Running ? running.FullReasonID : "";
        var texts = GameplayTexts.Of(this);
        var own = texts.Select((t, k) => new QvParameter("gameplay_info_" + (k + 1), t)).ToList();
        FirebaseManager.LogEvent(EventName.g_gamePlayed_2, [.. QvAnalytic.UsualTail(own)]);
    }

    // The level screen counts the boosters placed at the start and the power-ups used during play.
    void CopyLevelScreen()
    {
        if (Home.GameScene.Instance is not { } scene)
            return;
        useBoxingCount = scene.useBoxingCount;
        useDrillCount = scene.useDrillCount;
        useHammerCount = scene.useHammerCount;
        useHandCount = scene.useHandCount;
        startBomb = scene.startBomb;
        startRocket = scene.startRocket;
        startDisco = scene.startDisco;
    }

    // The in-level monitors' counts, read while the level's scene still holds them.
    void CopySteering()
    {
        balancingPart = Difficulty.SteeringSummary.BalancingPart();
        (swapTotal, swapPart) = Difficulty.SteeringSummary.SwapPart();
        missedPart = Difficulty.SteeringSummary.MissedPart();
    }
}
