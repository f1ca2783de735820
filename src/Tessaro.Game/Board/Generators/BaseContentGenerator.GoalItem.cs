using Tessaro.Foundation;
using Tessaro.Rules;

namespace Tessaro.Board;

public partial class BaseContentGenerator
{
    /// <summary>Releases one goal item at a world position; it counts as created at once and is collected.</summary>
    public void GenerateGoalItem(System.Numerics.Vector3 pos)
    {
        if (!CanGenerate())
            return;
        OnGenerate(generateItem, 1, false);
        OnGenerate(generateItem, 1, true);
        var routine = ReleaseGoalItem(pos);
        if (RoutineHost.Instance is { } host)
            host.StartRoutine(routine);
        else
            RunToEnd(routine);
    }

    private IEnumerator<object?> ReleaseGoalItem(System.Numerics.Vector3 pos)
    {
        if (GenerateTemplate is not GoalItem template || Content.Instance is not { } catalogue)
            yield break;
        var item = catalogue.Emit(template);
        item.Owner.Position = pos;
        item.SetColor(color);
        if (delayGenerate > 0)
        {
            // Marked destroying while it shows, so nothing hits it before it is collected.
            item._destroying = true;
            yield return WaitCache.Get(delayGenerate);
            item._destroying = false;
        }
        item.CollectGoalItem();
    }
}
