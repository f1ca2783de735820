using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>The piggy bank's icon: a full bank shows its label and rests, coins fly in after a win, a tap opens it.</summary>
public sealed class PiggyBankInfo : InfoBase
{
    /// <summary>However many coins the bank gained, five fly in.</summary>
    public const int CoinsFlown = 5;

    public SceneObject? fullText;
    public Events.PiggyBankStatus? piggyBankStatus;

    public override void SetStatus(EventStatus bound)
    {
        piggyBankStatus = bound as Events.PiggyBankStatus;
        base.SetStatus(bound);
    }

    public override void StartEvent()
    {
        base.StartEvent();
        if (piggyBankStatus is not { } bank)
            return;
        bank.OnFullPiggyBank -= OnFullPiggyCallback;
        bank.OnFullPiggyBank += OnFullPiggyCallback;
        OnFullPiggyCallback(bank.isFull);
    }

    /// <summary>A full bank shows its label and no badge; a bank that may be broken but is not full shows the badge.</summary>
    public void OnFullPiggyCallback(bool isFull)
    {
        CheckAlert();
        fullText?.SetActive(isFull);
    }

    public void CheckAlert()
    {
        if (piggyBankStatus is { } bank)
            ShowAlert(bank.claimable && !bank.isFull);
    }

    // A full bank keeps still; a filling one wiggles now and then.
    public override void PlayIconIdleAnimation()
    {
        if (piggyBankStatus is not { isFull: true })
            base.PlayIconIdleAnimation();
    }

    public override void PlayResultAnimation(int number, Action? onComplete) =>
        FlyItems(EventItemID.Coin, CoinsFlown, number, OnCoinReceived, onComplete);

    /// <summary>Each landing coin pulses the icon with the star particle.</summary>
    public void OnCoinReceived()
    {
        HomeEffects.Pulse(Owner);
        collectParticle?.Play();
    }

    public void OnReceiveCoinAnimationFinished() { }

    protected override bool OpensInLevel => true;

    public override void OnIconClick()
    {
        base.OnIconClick();
        if (SceneLoader.IsGameScene && piggyBankStatus is { } bank)
            Events.PiggyBankPopup.Instance?.Show(bank);
    }

    public override void WhenDestroyed()
    {
        if (piggyBankStatus is { } bank)
            bank.OnFullPiggyBank -= OnFullPiggyCallback;
        base.WhenDestroyed();
    }
}
