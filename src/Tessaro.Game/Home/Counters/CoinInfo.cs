using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>The coin counter: follows the wallet, or, frozen, steps up as flying coins land on it.</summary>
public sealed class CoinInfo : FieldCleaner
{
    public const float PulseScale = 0.9f;
    public const float PulseSeconds = 0.1f;
    private const float AddFadeSeconds = 0.2f;

    public Label coinNumTxt = null!;
    public Image? addIcon;
    public SceneObject? coinSpawnTarget;
    public ParticleSystem? coinFx;
    public bool autoSet = true;
    public bool notAutoUpdate;
    public int coinNum;
    public Vector3 originScale = Vector3.One;
    public bool StopUpdate;

    // Held for coins the wallet already holds: the landings never take the number past the wallet.
    private bool heldForWon;

    protected override void OnCreate()
    {
        base.OnCreate();
        originScale = Owner.LocalScale;
    }

    protected override void OnStart()
    {
        if (autoSet)
            SetInfo(PlayerStatus.Instance.Coin);
    }

    public void SetInfo(int coins)
    {
        coinNum = coins;
        ShowNumber();
        if (notAutoUpdate)
            return;
        PlayerStatus.Instance.OnVariableChange.RemoveListener(OnVariableChange);
        PlayerStatus.Instance.OnVariableChange.AddListener(OnVariableChange);
    }

    private void OnVariableChange()
    {
        if (StopUpdate)
            return;
        coinNum = PlayerStatus.Instance.Coin;
        ShowNumber();
    }

    /// <summary>A landing coin's value: the number grows and the counter pulses.</summary>
    public void IncreaseCoinNum(int coins)
    {
        coinNum += coins;
        if (heldForWon)
            coinNum = Math.Min(coinNum, PlayerStatus.Instance.Coin);
        ShowNumber();
        AnimateClickOn();
    }

    /// <summary>
    /// Freezes the counter on what it showed before <paramref name="coins"/> that the wallet already holds were won,
    /// so that they count up to the wallet as they land instead of landing on top of it.
    /// </summary>
    public void HoldBeforeWon(int coins)
    {
        StopUpdate = true;
        heldForWon = true;
        coinNum = Math.Max(0, PlayerStatus.Instance.Coin - coins);
        ShowNumber();
    }

    public void OnAnimationFinished()
    {
        StopUpdate = false;
        heldForWon = false;
    }

    /// <summary>The add button opens the shop at once, without sliding the home out.</summary>
    public void ShowShop() => HomePopups.Open(PopupID.ShopPopup);

    public void ActiveAddButton(bool active)
    {
        if (addIcon is null)
            return;
        Tween.KillOwner(addIcon);
        if (active)
            addIcon.Color = addIcon.Color.WithAlpha(1f);
        else
            Tween
                .To(addIcon, () => addIcon.Color.A, a => addIcon.Color = addIcon.Color.WithAlpha(a), 0f, AddFadeSeconds)
                .SetEase(Ease.InOutBack)
                .SetOwner(Owner);
    }

    private void AnimateClickOn()
    {
        Owner.KillTweens();
        Owner.LocalScale = originScale;
        Tween
            .Sequence(Owner)
            .Append(Owner.TweenScale(originScale * PulseScale, PulseSeconds / 2))
            .Append(Owner.TweenScale(originScale, PulseSeconds / 2));
        coinFx?.Play();
    }

    private void ShowNumber() => coinNumTxt.Text = coinNum.ToString("#,0", CultureInfo.InvariantCulture);

    public override void ClearFields()
    {
        PlayerStatus.Instance.OnVariableChange.RemoveListener(OnVariableChange);
        base.ClearFields();
    }
}
