using System.Collections;
using Tessaro.Foundation;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>An item a generator hands straight to a goal: it is announced as destroyed and killed at once.</summary>
public class GoalItem : ISlotContent
{
    public virtual void SetColor(ItemColor newColor)
    {
        color = newColor;
        foreach (var part in setSpriteColors)
            part.SetColor(newColor, false);
    }

    /// <summary>Announces the item, shows its destroying effect and kills it, on the shared routine host.</summary>
    public void CollectGoalItem()
    {
        if (RoutineHost.Instance is { } host)
            host.StartRoutine(Collecting());
        else
        {
            // Without a host the item is still collected, at once, rather than lost to its goal.
            var steps = Collecting();
            while (steps.MoveNext()) { }
        }
    }

    private IEnumerator<object?> Collecting()
    {
        SafeInvokeUtil.SafeInvoke(Project.onSlotContentPrepareToDestroy, this);
        if (hasDestroyingEffect && Content.Instance?.Emit(destroyingEffect!) is { } effect)
        {
            effect.Owner.Position = Owner.Position;
            effect.Play(null);
        }
        Kill();
        yield return null;
    }
}
