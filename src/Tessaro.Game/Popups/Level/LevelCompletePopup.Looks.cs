using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;
using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>The win screen's looks: the title, the star or crown, the coin-double badge and the tap hint.</summary>
public sealed partial class LevelCompletePopup
{
    public const string TitleOffClip = "well_done_off";
    public const string IconShowClip = "star_complete_show";
    public const string IconIdleClip = "star_complete_idle";
    public const string CrownOffClip = "wold_complete_off";
    public const string X2JumpClip = "X2_Jump";
    public const string TapShowClip = "tapcontinue_show";
    public const string TapHideClip = "tapcontinue_hide";

    /// <summary>The "Well done!" title, which leaves when the player taps.</summary>
    public ClipPlayer? titleAnimator;

    /// <summary>The coin-double badge: it jumps while the coins read half, then the doubled amount bursts in.</summary>
    public ClipPlayer? x2Animator;
    public UiBurst? x2Fx;

    /// <summary>The rays and sparks behind the won star, until the star flies.</summary>
    public SceneObject? starFx;

    /// <summary>The won icon: 0 the star, 1 the crown of a joined league round.</summary>
    public ObjectChange? iconState;
    public ClipPlayer? currentIconAnim;
    public bool topLeagueJoined;

    /// <summary>The "Tap to continue" hint, which comes in once the rewards have shown.</summary>
    public ClipPlayer? animTapContinue;

    /// <summary>The coin number's own colours, taken when the popup is made and given back at every show.</summary>
    public (Color face, Color outline) coinTextLook = (Color.White, Color.Black);

    /// <summary>Where the star rests on the panel, taken when the popup is made and given back at every show.</summary>
    public (Vector3 position, Vector3 scale) starOriginalTrans;

    /// <summary>Picks the icon look and hides it small; the popup's arrival brings it in.</summary>
    void PrepareIcon()
    {
        topLeagueJoined = Events.TopLeagueStatus.Instance.HasJoined;
        if (iconState is null)
            return;
        var look = iconState.objs.ElementAtOrDefault(topLeagueJoined ? 1 : 0);
        currentIconAnim = look?.GetComponent<ClipPlayer>();
        foreach (var obj in iconState.objs)
            obj?.SetActive(false);
        if (look is not null)
            look.LocalScale = Vector3.Zero;
    }

    /// <summary>The icon of the round or the level shows and pops in.</summary>
    public void OnShowIconAnim()
    {
        iconState?.ChangeState(topLeagueJoined ? 1 : 0);
        currentIconAnim?.Play(IconShowClip);
        currentIconAnim?.PlayQueued(IconIdleClip);
        starFx?.SetActive(!topLeagueJoined);
        starFx?.GetComponent<UiBurst>()?.Play();
    }

    public void PreventClick(bool value)
    {
        preventClick = value;
        // The video button is held with the tap catchers: a tap meant for the board's "Tap to skip" that lands as the
        // popup comes in must not start the video.
        btnAdsX2Gold.holdTaps = value;
    }

    public void HideStarFx() => starFx?.SetActive(false);

    public void HideTitle() => titleAnimator?.Play(TitleOffClip);

    /// <summary>Brings the tap hint in or out; <paramref name="onFinish"/> runs when its clip has played.</summary>
    public void ShowTapContinue(bool value, Action? onFinish)
    {
        if (animTapContinue is null)
            return;
        var name = value ? TapShowClip : TapHideClip;
        var length = animTapContinue.GetClip(name)?.Length ?? 0f;
        animTapContinue.Play(name);
        Engine.Tweens.Tween.Delay(Owner, length, () => SafeInvokeUtil.SafeInvoke(onFinish));
    }

    /// <summary>With a coin double running the badge jumps over half the amount, then the doubled amount bursts in.</summary>
    void ShowCoinsEarned(Result won)
    {
        x2Animator?.Owner.SetActive(false);
        // The popup is reused from win to win: a doubled look of an earlier win does not carry over.
        coinEarnTxt.Color = coinTextLook.face;
        coinEarnTxt.OutlineColor = coinTextLook.outline;
        if (!BoosterStatus.Instance.X2Reward.isInfinite)
        {
            coinEarnTxt.Text = NumberText.Grouped(won.coinNumber);
            return;
        }
        coinEarnTxt.Text = NumberText.Grouped(won.coinNumber / 2);
        var jump = X2JumpSeconds;
        if (x2Animator is not null)
        {
            x2Animator.Owner.SetActive(true);
            x2Animator.Play(X2JumpClip);
            jump = x2Animator.GetClip(X2JumpClip)?.Length ?? X2JumpSeconds;
        }
        Engine.Tweens.Tween.Delay(Owner, jump, () => ShowDoubledCoins(won));
    }

    void ShowDoubledCoins(Result won)
    {
        x2Animator?.Owner.SetActive(false);
        ShowMultipliedCoins(won.coinNumber);
    }

    /// <summary>A multiplied amount lands: the number in the doubled rewards' look, with a burst and a punch.</summary>
    void ShowMultipliedCoins(int coins)
    {
        coinEarnTxt.Text = NumberText.Grouped(coins);
        EffectManager.Instance?.ChangeX2Text(coinEarnTxt);
        x2Fx?.Play();
        coinPunch?.Play(AdCoinSource);
    }

    /// <summary>On the tap the title and the shine leave; a crown stays where it is, a star goes on to fly.</summary>
    void PlayOutLooks()
    {
        HideTitle();
        HideStarFx();
        ShowTapContinue(false, null);
        if (topLeagueJoined)
        {
            currentIconAnim?.Play(CrownOffClip);
            return;
        }
        currentIconAnim?.Play(IconIdleClip);
    }
}
