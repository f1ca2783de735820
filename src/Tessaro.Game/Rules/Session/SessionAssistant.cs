namespace Tessaro.Rules;

/// <summary>Starts and quits the level session of the game scene.</summary>
public sealed class SessionAssistant : Singleton<SessionAssistant>
{
    /// <summary>Starts a session for the selected design and runs its rule once the bake is done.</summary>
    public void StartSession(LevelDesign design, bool ignorePresetColor)
    {
        var session = new SessionInfo(LevelDesign.selected ?? design, false);
        SessionInfo.current = session;
        LevelSceneEnd.Watch();
        if (GameScene.Instance is { } scene)
            scene.OnCreateBoosterStart();
        else
            FillBoosters(session);
        session.IE_Bake(ignorePresetColor, () => SessionInfo.current?.rule?.Run()).MoveNext();
    }

    // Outside the game scene (a board built on its own) the same rule, without the scene's usage counters.
    private static void FillBoosters(SessionInfo session)
    {
        var design = session.design;
        if (design.startRocket)
            session.StartBoosters.Add(ItemID.CrossGrayBomb);
        if (design.startBomb)
            session.StartBoosters.Add(ItemID.GrayBomb);
        if (design.startDicso)
            session.StartBoosters.Add(ItemID.DiscoBall);
        session.BonusBoosters.AddRange(BonusBoostersOf(design.powerupBoxLevel));
    }

    public static ItemID[] BonusBoostersOf(int powerupBoxLevel) =>
        powerupBoxLevel switch
        {
            1 => [ItemID.CrossGrayBomb, ItemID.Flyer],
            2 => [ItemID.CrossGrayBomb, ItemID.Flyer, ItemID.GrayBomb],
            3 => [ItemID.CrossGrayBomb, ItemID.Flyer, ItemID.GrayBomb, ItemID.DiscoBall],
            _ => [],
        };

    /// <summary>Ends the running session at once; each step runs even when an earlier one fails.</summary>
    public void Quit()
    {
        Guard(() =>
        {
            if (SessionInfo.current is { } session)
                session.isPlaying = false;
        });
        // A background search reads the board's slots and links: it ends before they are torn down.
        Guard(() => SessionInfo.current?.rule?.StopBackgroundWork());
        Guard(ILiveContent.KillEverything);
        Guard(() => SessionInfo.current?.rule?.ReleaseLevelRecords());
        Guard(StopAllRoutines);
        Guard(() => SafeInvokeUtil.SafeInvoke(Project.onLevelEnd));
    }

    private static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("SessionAssistant Quit", e);
        }
    }
}
