/*
 * Raises the booster-used and booster-refresh events in a loaded level and reads the dimming
 * sprite behind the board after each. The events are invoked directly, with no button tap, and
 * Steps gives the fade thirty frames to finish before its alpha is checked.
 */
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Home;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Playable;

/// <summary>The level scene darkens the garage behind the board while a booster is aimed.</summary>
[Collection(LevelSessions.Other)]
public sealed class BoosterFocusTests() : LevelWorldTest(11)
{
    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            world.Step();
    }

    [Fact]
    public void ChoosingABoosterDimsTheBackdropAndUsingItLiftsTheDimAgain()
    {
        using var scope = world.Enter();
        SceneLoader.LoadLevel(3);
        Steps(120);
        var focus = world.Scenes.FindAll<UsingBoosterFocus>().Single();
        var dim = focus.focus.GetComponent<SpriteRenderer>()!;
        var hammer = Tessaro.Content.Scenes.BoosterTemplates.Hammer.Main;

        Project.BoosterButtonUsed.Invoke(hammer);
        Steps(30);
        Assert.True(dim.Owner.ActiveSelf);
        Assert.Equal(0.5f, dim.Color.A, 3);

        Project.BoosterButtonRefresh.Invoke();
        Steps(30);
        // After the fade out the sprite's object must be switched off as well as transparent.
        Assert.False(dim.Owner.ActiveSelf);
        Assert.Equal(0f, dim.Color.A, 3);
        Assert.Empty(world.Errors.Recent);
    }
}
