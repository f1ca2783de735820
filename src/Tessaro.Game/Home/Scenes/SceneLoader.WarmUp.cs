using Tessaro.Foundation;
using Tessaro.Generator;
using Tessaro.Rules;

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
    // to warm; every pooled record of the board is here, in the order the board first needs them. The pools make
    // their records when first handed out, so the warm-up fills them whole (the rule's hundred solutions are few
    // enough to be made on the board's first matches).
    private static (string, Action)[] PoolWarmUps() =>
        [
            ("MatchThreeSwapRule.Solution", MatchThreeSwapRule.Solution.Init),
            ("GContentMovePath", () => ClassPool<GContentMovePath>.Fill(GContentMovePath.InitCount)),
            ("GContentMoveSchedule", () => ClassPool<GContentMoveSchedule>.Fill(GContentMoveSchedule.InitCount)),
            ("GSlotContent", () => ClassPool<GSlotContent>.Fill(GSlotContent.InitCount)),
            ("GMove", () => ClassPool<GMove>.Fill(GMove.InitCount)),
            ("GSolution", () => ClassPool<GSolution>.Fill(GSolution.InitCount)),
            ("MatrixColor", () => ClassPool<MatrixColor>.Fill(MatrixColor.InitCount)),
        ];
}
