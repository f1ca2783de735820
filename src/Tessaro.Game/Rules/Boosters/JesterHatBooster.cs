using Tessaro.Engine.Routines;

namespace Tessaro.Rules;

/// <summary>The jester hat: one tap on the board reshuffles it; it costs nothing.</summary>
public sealed class JesterHatBooster : SlotAimedBooster
{
    private const float SettleStep = 0.1f;

    protected override bool BooksUse => false;

    protected override IEnumerator<object?> Effect()
    {
        LevelRule.current?.Shuffle(false);
        yield return WaitCache.Get(SettleStep);
        while (ISlotContent.fallingChips.Count > 0)
            yield return WaitCache.Get(SettleStep);
    }
}
