using Tessaro.Generator;

namespace Tessaro.Home;

public sealed partial class SceneLoader
{
    /// <summary>Starts the one-time warm-up on the loader.</summary>
    public void LoadMatchContent() => StartRoutine(IE_LoadMatchContent());

    /// <summary>
    /// The first change through the loading scene fills the board's record pools on worker threads, so the first
    /// level grows none of them on the main thread. It starts the work and does not wait for it.
    /// </summary>
    public IEnumerator<object?> IE_LoadMatchContent()
    {
        if (matchContentLoaded)
            yield break;
        matchContentLoaded = true;
        // The level scene's catalogue loads and pools its preload-flagged templates itself when it registers.
        foreach (var (name, init) in PoolWarmUps())
            World.Background.Run(_ => init(), "WarmUp " + name);
    }

    // The slot renderer builds its meshes directly and the rule's moves are plain records, so neither keeps a pool
    // to warm; every pooled record of the board is here, in the order the board first needs them.
    private static (string, Action)[] PoolWarmUps() =>
        [
            ("MatchThreeSwapRule.Solution", MatchThreeSwapRule.Solution.Init),
            ("GContentMovePath", GContentMovePath.Init),
            ("GContentMoveSchedule", GContentMoveSchedule.Init),
            ("GSlotContent", GSlotContent.Init),
            ("GMove", GMove.Init),
            ("GSolution", GSolution.Init),
            ("MatrixColor", MatrixColor.Init),
        ];
}
