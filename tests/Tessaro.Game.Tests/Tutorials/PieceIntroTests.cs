using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>The first level of a new piece points it out with a line, and a tap lets play begin.</summary>
[Collection(LevelSessions.Name)]
public sealed class PieceIntroTests : IDisposable
{
    const int FrameLimit = 900;

    readonly InputState input = new();
    readonly World world;

    public PieceIntroTests() => world = LevelWorld.Create(11, input);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(41, "Birds!")]
    [InlineData(71, "A garage safe!")]
    [InlineData(101, "Each hit pulls a magnet")]
    public void The_piece_is_pointed_out_once_and_a_tap_starts_play(int level, string opening)
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        PlayerStatus.Instance.SetLevel(level);
        SceneLoader.LoadLevel(level);
        StepUntil(() => ActionSay.bubble is not null && UIFocus.Instance is { IsFocusing: true });
        Assert.StartsWith(opening, ActionSay.bubble!.label!.Text);
        Assert.True(Dialogue.isTutShowing);
        AssertClearOfGoals();

        var centre = new Vector2(540, 960);
        input.Queue(new PointerEvent(0, PointerPhase.Down, centre));
        world.Step();
        input.Queue(new PointerEvent(0, PointerPhase.Up, centre));
        StepUntil(() => !Dialogue.isTutShowing);

        Assert.Null(ActionSay.bubble);
        Assert.Equal(1, GamePrefs.Store.GetInt(Dialogue.LevelKey(level)));
        Assert.Equal(reports, ErrorReport.Count);
    }

    /// <summary>The bubble leaves the goals and moves it speaks of in sight.</summary>
    internal static void AssertClearOfGoals()
    {
        var bar = Tessaro
            .Levels.TargetPanelAssistant.Instance!.Owner.Parent!.GetComponent<Engine.Ui.UiRect>()!
            .ScreenRect;
        var bubble = ActionSay.bubble!.bubble!.ScreenRect;
        Assert.False(bubble.Overlaps(bar), $"the bubble {bubble} covers the top bar {bar}");
    }

    void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the lesson never reached that point");
    }
}
