using Tessaro.BoardView;
using Tessaro.Services.Audio;

namespace Tessaro.Rules;

/// <summary>The drill: bores down the tapped slot's column from the top, hitting every slot on the way.</summary>
public sealed class CannonBooster : LineSweepBooster
{
    public const float ShakeSeconds = 0.5f;
    public const int ShakeVibrato = 500;
    public const float ShakeStrength = 0.05f;

    /// <summary>The drill's sound.</summary>
    public string move = "DrillBooster";

    /// <summary>The drill with its tip and its boring dust, emitted for each use.</summary>
    public ArrowBoosterAnim? cannonBoosterAnim;

    protected override IEnumerator<object?> Effect()
    {
        AudioAssistant.PlaySound(move);
        GameCamera.main?.BigExplosionShake(ShakeSeconds, ShakeVibrato, ShakeStrength);
        if (cannonBoosterAnim is null || Board.Content.Instance?.Emit(cannonBoosterAnim) is not { } drill)
            yield break;
        yield return drill.IE_Play(CrossDirection.Doc, clickedSlot!);
    }
}
