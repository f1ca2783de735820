/*
 * Checks which animation state a rocket, a bomb and a disco ball are in just after the catalogue
 * emits them, and that the ball's animator reaches its ray state when told to play it. A level has
 * to be entered first, since the board catalogue is read from a static instance.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

/// <summary>A special made on the board plays its creation state, and the disco ball spins while it shoots.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class SpecialStateTests
{
    [Fact]
    public void EachSpecialComesInByItsCreationStateAndTheDiscoBallSpinsAsItShoots()
    {
        using var player = PieceLevelPlayer.Entered("wood_box");
        var catalogue = Tessaro.Board.Content.Instance!;
        var rocket = catalogue
            .Emit(catalogue.GetTemplate<CrossGrayBomb>(ItemID.CrossGrayBomb)!)
            .Init(CrossDirection.Doc);
        var bomb = catalogue.Emit(catalogue.GetTemplate<GrayBomb>(ItemID.GrayBomb)!);
        var ball = catalogue.Emit(catalogue.GetTemplate<NodeBomb>(ItemID.DiscoBall)!);
        player.Step(1);

        Assert.Same(rocket.docAnim, rocket.curAnim);
        Assert.True(rocket.curAnim!.IsInState(CrossGrayBomb.createHash));
        Assert.True(bomb.bombAnim!.IsInState(GrayBomb.createHash));
        Assert.True(ball.discoAnimator!.IsInState(NodeBomb.createHash));
        player.Step(30);
        // The thirty steps come first, so the ray state is asked for well after the creation
        // check.
        ball.discoAnimator.PlayState(NodeBomb.rayHash);
        Assert.True(ball.discoAnimator.IsInState(NodeBomb.rayHash));
    }
}
