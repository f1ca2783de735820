using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

public sealed partial class SurvivalBattlePopup
{
    const string CountingSound = "Score";
    const string SettledSound = "PrizeOnLand";
    const float LongestCount = 5f;

    /// <summary>
    /// After a win the level counter swells and ticks up; once it is at its largest the player counter swells in turn
    /// and counts down to the survivors.
    /// </summary>
    public void StartTextAnimation()
    {
        if (txtLevel is null)
            return;
        Pulse(txtLevel, () => SetLevelText(Battle.level), levelTextFx, PlayerTextAnim);
    }

    void PlayerTextAnim()
    {
        if (txtPlayerCount is null)
            return;
        var from = playerCount;
        var to = Battle.playerCount;
        var counting = true;
        AudioAssistant.PlaySoundWhile(CountingSound, () => counting, LongestCount);
        txtPlayerCount
            .Owner.TweenScale(textScaleUp, textDuration)
            .OnComplete(() =>
                Tween
                    .To(this, () => (float)from, value => playerCount = (int)MathF.Round(value), to, playerTxtDuration)
                    .SetEase(Ease.Linear)
                    .OnComplete(() =>
                    {
                        counting = false;
                        Settle(txtPlayerCount, playerTextFx);
                    })
            );
    }

    // Swells a counter while the count sound loops, changes it at the top and settles it back with a bounce.
    void Pulse(Label text, Action atTop, UiBurst? fx, Action? whenTop)
    {
        var counting = true;
        AudioAssistant.PlaySoundWhile(CountingSound, () => counting, LongestCount);
        text.Owner.TweenScale(textScaleUp, textDuration)
            .OnComplete(() =>
            {
                atTop();
                whenTop?.Invoke();
                Settle(text, fx).OnComplete(() => counting = false);
            });
    }

    Tween Settle(Label text, UiBurst? fx) =>
        text
            .Owner.TweenScale(1f, textDuration)
            .SetEase(Ease.OutBack)
            .SetDelay(delayTxtFalldown)
            .OnComplete(() =>
            {
                AudioAssistant.PlaySound(SettledSound);
                if (fx is null)
                    return;
                fx.Owner.SetActive(true);
                fx.Play();
            });
}
