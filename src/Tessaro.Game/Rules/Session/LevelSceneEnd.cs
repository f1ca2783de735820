using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Rules;

/// <summary>
/// The end of a level's scene. As it starts to unload, <see cref="SessionInfo.current"/> takes the level's outcome;
/// once it has unloaded (the home or another screen came in its place), what still points into it lets go: the rule
/// and goals kept with the level's outcome, the running rule, and the board's scratch records that the next level's
/// start would otherwise be the first to clear. Each of them is filled afresh before it is next read, so letting go
/// early changes no game; held until then, they kept the whole last level's scene at the home.
/// </summary>
public static class LevelSceneEnd
{
    private static readonly WorldLocal<Watcher> watcher = new(static () => new Watcher(World.Current));

    /// <summary>Watches the world's scene unloads from now on; every level start calls it, and once is enough.</summary>
    public static void Watch() => _ = watcher.Value;

    /// <summary>The running level's outcome is taken when the scene that holds its rule starts to unload.</summary>
    public static void Conclude(Scene unloading)
    {
        if (SessionInfo.current is { rule: { } rule } session && rule.Owner.Scene == unloading)
            session.Conclude();
    }

    /// <summary>Lets go of a concluded level's scene; nothing happens while the level's rule still stands.</summary>
    public static void LetGo()
    {
        if (SessionInfo.current is not { rule: { } rule, ended: not null } session || rule.IsAlive())
            return;
        // A search left running would read the board's records while they are emptied.
        rule.StopBackgroundWork();
        // A level left by a scene change, without its end, still has its contents registered and its records taken.
        ILiveContent.ForgetAll();
        rule.ReleaseLevelRecords();
        session.LetGoOfScene();
        if (!LevelRule.current.IsAlive())
            LevelRule.current = null;
        ForgetBoardScratch();
    }

    private static void ForgetBoardScratch()
    {
        Slot.all.Clear(0, 0);
        Slot.allActive.Clear(0, 0);
        Slot.allFallingSequence.Clear();
        FlyerScoring.zeroPointSlots.Clear();
        FlyerScoring.hasPointContents.Clear();
        MatchThreeSwapRule.curMoves.Clear();
        MatchThreeSwapRule.curNoActiveBoosterMoves.Clear();
        FlyerTargets.Clear();
        RealisticChipPhysic.Forget();
        HitContext.Init();
        MatchThreeSwapSmartGenerator.ClearSlotGenerators();
        GSolution.slotEmptyCount.Clear();
        GSolution.slotEmptyCountKeys.Clear();
    }

    private sealed class Watcher
    {
        public Watcher(World world)
        {
            world.Scenes.SceneUnloading += static scene => Guard(() => Conclude(scene));
            world.Scenes.SceneUnloaded += static _ => Guard(LetGo);
        }

        private static void Guard(Action step)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                ErrorReport.Raise("LevelSceneEnd", e);
            }
        }
    }
}
