namespace Tessaro.Generator;

public partial class SmartGeneratorTask
{
    /// <summary>Keeps the baked state of a prediction, before any simulated step, as its start matrix.</summary>
    public void InitPredic()
    {
        var baked = matrixColor!;
        startMatrixColor = MatrixColor.Spawn();
        foreach (var key in MatrixColor.KeysDown)
        {
            startMatrixColor[key] = baked[key];
            startMatrixColor.SetMoveSchedule(key, baked.GetMoveSchedule(key));
        }
        originalStepPerTry = stepPerTry;
    }

    /// <summary>Makes a prediction task ready to run again as a plain task.</summary>
    public void ClearPredict()
    {
        predictMoves = null;
        isPredicting = false;
        InitGeneratorQueue();
        result = SmartGeneratorTaskResult.None;
        matrixColor = null;
        startMatrixColor = null;
        ResetSteps();
        stepPerTry = originalStepPerTry;
    }

    /// <summary>
    /// Puts the paths of a successful prediction onto the settled live board: every chip takes the path planned for
    /// the record that started in its slot, and a booster about to be created takes the path of its cell.
    /// </summary>
    public void Execute()
    {
        if (startMatrixColor is null)
            return;
        var spawning = MatchThreeSwapRule.spawningBoosterSolutions;
        foreach (var key in MatrixColor.KeysDown)
        {
            var slot = Slot.allActive[key];
            var chip = slot?.chip;
            var path = startMatrixColor[key]?.movePath;
            if (!GiveToSpawningBooster(spawning, key, chip, path) && chip is not null)
                chip.smartMovePath = path;
            if (slot is not null)
                slot.smartMoveSchedule = startMatrixColor.GetMoveSchedule(key);
        }
    }

    private static bool GiveToSpawningBooster(
        List<MatchThreeSwapRule.Solution> spawning,
        int2 key,
        IChip? chip,
        GContentMovePath? path
    )
    {
        var index = spawning.FindIndex(s => s.bombSlot?.position == key);
        if (index < 0)
            return false;
        var solution = spawning[index];
        spawning.RemoveAt(index);
        solution.movePath = path;
        if (chip is not null && solution.bomb is not null && chip.itemID == solution.bomb.itemID)
            chip.smartMovePath = path;
        return true;
    }
}
