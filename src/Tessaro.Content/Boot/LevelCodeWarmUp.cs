using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;
using Tessaro.Home;
using Tessaro.Rules;

namespace Tessaro.Content.Boot;

/// <summary>
/// Compiles the code a level runs while the player is still on the home, so that the level's first matches and
/// falls do not stop to compile it. It waits until the home takes taps (or a level has begun), so that it takes no
/// core from the start-up. Repeatable worlds (tests and seeded tools) go without: they time nothing, and their runs
/// keep to one core.
/// </summary>
public static class LevelCodeWarmUp
{
    /// <summary>
    /// What a level runs, the board's own code first and the engine's (much of it run already) last. The bot's code is
    /// left out: it stands in for a player.
    /// </summary>
    public static readonly IReadOnlyList<string> Namespaces =
    [
        "Tessaro.Rules",
        "Tessaro.Board",
        "Tessaro.Pieces",
        "Tessaro.Generator",
        "Tessaro.BoardView",
        "Tessaro.Levels",
        "Tessaro.Difficulty",
        "Tessaro.Foundation",
        "Tessaro.GameCore",
        "Tessaro.Services",
        "Tessaro.Content.Board",
        "Tessaro.Content.Scenes",
        "Tessaro.Engine",
    ];

    /// <summary>Starts compiling on a worker thread once the home is up, unless the world is repeatable.</summary>
    public static void Start(World world)
    {
        if (world.Options.Repeatable)
            return;
        world.Routines.Start(StartWhenHomeIsUp(world), nameof(LevelCodeWarmUp));
    }

    private static IEnumerator<object?> StartWhenHomeIsUp(World world)
    {
        yield return Wait.Until(HomeOrLevelIsUp);
        CodeWarmer.Start(
            [typeof(World).Assembly, typeof(Tessaro.Board.Slot).Assembly, typeof(GameBoot).Assembly],
            Namespaces,
            e => world.Errors.Report(nameof(LevelCodeWarmUp), e)
        );
    }

    private static bool HomeOrLevelIsUp() =>
        (HomeManager.Instance is { IsShowing: true } && Tessaro.Ui.ClickPreventer.Instance is not { IsBlocking: true })
        || SessionInfo.current is not null;
}
