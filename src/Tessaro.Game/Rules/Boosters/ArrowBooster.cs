using Tessaro.Services.Audio;

namespace Tessaro.Rules;

/// <summary>The boxing glove: punches along the tapped slot's row, left to right, hitting every slot on the way.</summary>
public sealed class ArrowBooster : LineSweepBooster
{
    /// <summary>The punch's sound.</summary>
    public string BoxingHand = "Glove";

    /// <summary>The glove on its spring, emitted for each use.</summary>
    public BoxingBoxBoosterAnim? boxingBoxAnim;

    protected override IEnumerator<object?> Effect()
    {
        if (boxingBoxAnim is null || Board.Content.Instance?.Emit(boxingBoxAnim) is not { } glove)
            yield break;
        AudioAssistant.PlaySound(BoxingHand);
        yield return glove.IE_Play(clickedSlot!);
    }
}
