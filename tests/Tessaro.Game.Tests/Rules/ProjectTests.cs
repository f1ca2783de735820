using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules;

public sealed class ProjectTests
{
    [Fact]
    public void HubSeedsTheMaskCopiesTuningEachFrameAndDropsListenersWhenDisabled()
    {
        using var board = new BoardFixture("###");
        var hubObject = new SceneObject("Project");
        var hub = hubObject.AddComponent<Project>();
        Assert.InRange(Project.randomSeed, Project.MinRandomSeed, Project.MaxRandomSeed);

        hub.chip_falling_space_editor = 0.5f;
        board.Step();
        Assert.Equal(0.5f, Project.chip_falling_space);

        var moves = 0;
        Project.OnMoveCountChanged.AddListener(m => moves = m);
        SafeInvokeUtil.SafeInvoke(Project.OnMoveCountChanged, 4);
        Assert.Equal(4, moves);

        hubObject.SetActive(false);
        Assert.Equal(0, Project.OnMoveCountChanged.ListenerCount);
    }
}
