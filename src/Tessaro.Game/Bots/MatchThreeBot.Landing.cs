namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>
    /// Where a chip comes to rest when the cleared cells below it empty: the slots of its fall are walked until one
    /// that holds it up (a block or stop-falling cover that the clearing does not break), and it drops as many slots
    /// of that walk as were cleared; null when none was, so it stays.
    /// </summary>
    private static Slot? LandingSlot(Slot from, ICollection<int2> cleared, bool neverDestroyedRule)
    {
        var collected = new List<Slot>();
        foreach (var s in from.fallingSequenceAfterThis)
        {
            if (s.GetTopContent() is { } top && (top.isBlock || top.isStopFallingModifier))
            {
                var breaks = cleared.Contains(s.position) && top.layer < 2 && !(neverDestroyedRule && top.neverDestroy);
                if (!breaks)
                    break;
            }
            collected.Add(s);
        }
        var fallen = collected.Count(s => cleared.Contains(s.position));
        return fallen >= 1 ? collected[fallen - 1] : null;
    }
}
