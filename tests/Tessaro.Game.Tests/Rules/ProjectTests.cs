/*
 * Checks the static side of the Project hub: its seed, its tuning values and its events once the
 * hub's object is switched off. Listeners are Ear components that add up what they hear, so a
 * dropped listener shows as a count that stays at zero.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules;

public sealed class ProjectTests
{
    private sealed class Ear : Component
    {
        public int heard;

        public void Hear() => heard++;

        public void HearMoves(int moves) => heard += moves;
    }

    [Fact]
    public void HubSeedsTheMaskAndCopiesTuningFromItsFirstFrame()
    {
        using var board = new BoardFixture("###");
        var hub = new SceneObject("Project").AddComponent<Project>();
        Assert.InRange(Project.randomSeed, Project.MinRandomSeed, Project.MaxRandomSeed);
        Assert.Equal(0.84f, Project.chip_falling_space);

        // Adding the component leaves the static at 0.84; the instance's 0.81 arrives with the
        // first step, and a later edit of the instance field arrives with the next one.
        board.Step();
        Assert.Equal(0.81f, Project.chip_falling_space);
        hub.chip_falling_space_editor = 0.5f;
        board.Step();
        Assert.Equal(0.5f, Project.chip_falling_space);
    }

    [Fact]
    public void DisablingTheHubDropsTheScenesListenersAndKeepsThoseThatOutliveIt()
    {
        using var board = new BoardFixture("###");
        var hubObject = new SceneObject("Project");
        hubObject.AddComponent<Project>();
        var level = new SceneObject("LevelThing").AddComponent<Ear>();
        var kept = new SceneObject("KeptThing").AddComponent<Ear>();
        // This mark is what lets the ear keep its listeners when the hub goes.
        kept.Owner.KeepAcrossScenes();
        var plain = 0;
        Project.OnMoveCountChanged.AddListener(level.HearMoves);
        Project.OnMoveCountChanged.AddListener(kept.HearMoves);
        Project.OnMoveCountChanged.AddListener(m => plain += m);
        Project.OnGoalComplete.AddListener(level.Hear);
        Project.onLevelEnd.AddListener(kept.Hear);
        Project.onCheckBoardStateDone = (_, _, _, _, _) => { };

        // The listeners must be in place before this, because switching off the hub is what drops
        // those owned by ordinary scene objects. The lambda belongs to no scene object and stays.
        hubObject.SetActive(false);
        SafeInvokeUtil.SafeInvoke(Project.OnMoveCountChanged, 4);
        SafeInvokeUtil.SafeInvoke(Project.OnGoalComplete);
        SafeInvokeUtil.SafeInvoke(Project.onLevelEnd);

        Assert.Equal(0, level.heard);
        // 4 from the move count plus 1 from the level end.
        Assert.Equal(5, kept.heard);
        Assert.Equal(4, plain);
        Assert.NotNull(Project.onCheckBoardStateDone);
    }
}
