using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;

namespace Tessaro.Tutorials;

/// <summary>
/// The shared skeleton of the actions that speak, then lift their targets above the dim, point at them and wait
/// until the player has done what they ask.
/// </summary>
public abstract class FocusAction : ActionSay
{
    protected bool failed;

    // Between the focus and the clean-up: what the action lifted and pointed at is still up.
    bool focusUp;

    /// <summary>The message reported when the focus step throws.</summary>
    protected abstract string FocusErrorTag { get; }

    /// <summary>The board rules at the start; a failure is reported with the action's own message.</summary>
    protected virtual void SetRules() { }

    protected abstract void Focus();

    protected abstract bool Waiting { get; }

    protected abstract void CleanUp();

    /// <summary>Runs every frame of the wait, for a pointer that must keep up with a moving target.</summary>
    protected virtual void WhileWaiting() { }

    public override IEnumerator<object?> Logic(Action onError)
    {
        failed = false;
        SetRules();
        void Fail()
        {
            failed = true;
            onError();
        }
        yield return RoutineUtils.StartThrowingRoutine(dialogue!, base.Logic(Fail), Fail);
        focusUp = true;
        TryFocus(Fail);
        while (Waiting && !failed)
        {
            WhileWaiting();
            yield return null;
        }
        focusUp = false;
        CleanUp();
    }

    /// <summary>Takes down the focus of a wait that the player never answered, as its own ending would.</summary>
    public override void OnInterrupted()
    {
        if (!focusUp)
            return;
        focusUp = false;
        Abandon();
    }

    /// <summary>Puts back what the focus changed when the dialogue ends mid-wait; the clean-up unless it does more.</summary>
    protected virtual void Abandon() => CleanUp();

    void TryFocus(Action fail)
    {
        try
        {
            Focus();
            UIFocus.SetTransparentBlock(false);
        }
        catch (Exception error)
        {
            QvAnalytic.Error(FocusErrorTag, error);
            fail();
        }
    }

    /// <summary>The slots at these positions among the active ones; positions without one are dropped.</summary>
    protected static List<Slot> Lookup(IEnumerable<int2> positions) =>
        positions.Select(static p => Slot.allActive[p]).OfType<Slot>().ToList();

    /// <summary>Emits a hand from the catalogue unless the action is hidden or hides its hand.</summary>
    protected HandTut? EmitHand()
    {
        if (hidden || hideHand)
            return null;
        return Catalogued<HandTut>(HandTut.ItemName);
    }

    protected static void KillHand(ref HandTut? hand)
    {
        if (hand.IsAlive())
            hand.Kill();
        hand = null;
    }
}
