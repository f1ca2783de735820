namespace Tessaro.Difficulty;

// The staged control's hand-offs to the combo planner and the booster simulation.
public partial class APManager
{
    private bool IsComboPlannerRunning()
    {
        // TODO(feature): whether the combo planner runs
        return false;
    }

    private static void StopComboPlanner()
    {
        // TODO(feature): stop a running combo planner (CPManager.ForceStop)
    }

    private static void StopBoosterSimulation()
    {
        // TODO(feature): stop a running booster simulation (BSManager.ForceStop)
    }

    /// <summary>Queues the stored plan of the player's swap, if a simulation prepared one; true when it did.</summary>
    private bool ReusePredictedSwap()
    {
        // TODO(feature): the no-booster simulation's plans per candidate move
        return false;
    }
}
