using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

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

    // The prize presentation holding the counter, and the coins it shows that are still to be paid into the wallet.
    private object? holder;
    private int heldPending;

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
        if (IsHeld)
            coinNum = Math.Min(coinNum, PlayerStatus.Instance.Coin + heldPending);
        ShowNumber();
        AnimateClickOn();
    }

    /// <summary>True while a prize presentation holds the counter; only that presentation lets it go.</summary>
    public bool IsHeld => holder is not null;

    /// <summary>
    /// Freezes the counter for a presentation's coins: it shows the wallet without the <paramref name="granted"/>
    /// coins already paid into it, and the landing coins count up to the wallet and the <paramref name="pending"/>
    /// coins still to be paid, never past them.
    /// </summary>
    public void Hold(object by, int granted, int pending)
    {
        holder = by;
        heldPending = pending;
        StopUpdate = true;
        coinNum = Math.Max(0, PlayerStatus.Instance.Coin - granted);
        ShowNumber();
    }

    /// <summary>The presentation that held the counter has ended and paid: the counter follows the wallet again.</summary>
    public void Release(object by)
    {
        if (holder != by)
            return;
        holder = null;
        heldPending = 0;
        StopUpdate = false;
        SetInfo(PlayerStatus.Instance.Coin);
    }

    public void OnAnimationFinished() => StopUpdate = false;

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

    private void ShowNumber() => coinNumTxt.Text = NumberText.Grouped(coinNum);

    public override void ClearFields()
    {
        PlayerStatus.Instance.OnVariableChange.RemoveListener(OnVariableChange);
        base.ClearFields();
    }
}
