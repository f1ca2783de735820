using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Services.Audio;

namespace Tessaro.Cars;

/// <summary>
/// Celebrates a finished car: the mechanic cheers, and a moment later the reward is granted and presented in a
/// silver chest. Opening the chest dims the title; claiming the prizes closes the popup and brings the home back.
/// </summary>
public sealed class CarCompletePopup : InstantiateSingletonPopup<CarCompletePopup>
{
    public const string Source = "CompleteCar";
    public const string CharacterIn = "Character_In";
    public const string CharacterOut = "Character_Out";
    public const string TitleOff = "Car_complete_off";
    private const string FireworksSound = "Fireworks";
    private const string WinSound = "LevelWin";
    private const float HomeOutDelay = 0.05f;

    public ClipPlayer? textAnimator;
    public UiRect? characterRect;
    public ClipPlayer? characterAnimator;
    public float charMoveTime = 1f;
    public float chestDelay = 1f;
    public Label? carNameText;

    public void Show()
    {
        if (HomeManager.Instance is { IsShowing: true } home)
            home.PlayHomeAnimation(null, false, HomeOutDelay);
        var car = CarDataManager.Instance.currentCar;
        if (carNameText is not null)
            carNameText.Text = CarConfigManager.Item(car).carName;
        // A popup shown again comes from its pool with its title still faded from the last chest.
        textAnimator?.Stop();
        textAnimator?.Sample(TitleOff, 0f);
        Show(true, null, null);
        MenuEvent.ChestPrizeOpen.RemoveListener(OnChestOpen);
        MenuEvent.ChestPrizeOpen.AddListener(OnChestOpen);
        MenuEvent.ChestPrizeClaim.RemoveListener(OnPrizeClaim);
        MenuEvent.ChestPrizeClaim.AddListener(OnPrizeClaim);
        if (AudioAssistant.Current is { } audio)
            audio.MusicOn = false;
        characterAnimator?.Play(CharacterIn);
        AudioAssistant.PlaySound(FireworksSound);
        AudioAssistant.PlaySound(WinSound);
        StartRoutine(GrantLater(car));
    }

    private IEnumerator<object?> GrantLater(ItemID car)
    {
        yield return Wait.ForSeconds(chestDelay);
        characterAnimator?.Play(CharacterOut);
        var data = CarDataManager.Instance.Item(car);
        PrizeData[] prizes = [.. CarConfigManager.Item(car).prize];
        // The reward is booked before the player taps, so quitting now keeps it; a second showing grants nothing.
        if (data.claimedPrize)
            prizes = [];
        else
        {
            data.ClaimedPrize = true;
            HoldCounters(prizes);
            UserAssistant.ClaimPrizes(prizes, Source);
        }
        PresentChest(prizes);
    }

    // The home's counters wait for the prizes to land before they move.
    private static void HoldCounters(PrizeData[] prizes)
    {
        if (HomeManager.Instance is not { } home)
            return;
        if (prizes.Any(static p => p.itemID == PrizeID.Coin) && home.coinInfo is { } coins)
            coins.StopUpdate = true;
        if (prizes.Any(static p => PrizeIDType.IsLive(p.itemID)) && home.lifeInfo is { } lives)
            lives.StopUpdate = true;
    }

    private void PresentChest(PrizeData[] prizes)
    {
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is not { } spawner)
        {
            // Without a spawner there is nothing to open or claim: the popup closes on its own.
            OnPrizeClaim();
            AfterPrizes();
            return;
        }
        spawner.ShowTransparent = false;
        spawner.OnSpawnFinished = AfterPrizes;
        spawner.SpawnChestPrize(prizes, ChestType.Silver);
    }

    // Once the prizes have landed the music comes back and the task list offers the next car.
    private static void AfterPrizes()
    {
        if (AudioAssistant.Current is { } audio)
            audio.MusicOn = true;
        CarDecorManager.Instance?.OnShowDesignTask.Invoke();
    }

    public void OnChestOpen() => textAnimator?.Play(TitleOff);

    /// <summary>The prizes are claimed: the popup closes while they fly to their counters.</summary>
    public void OnPrizeClaim() => Hide();

    public override void Hide()
    {
        MenuEvent.ChestPrizeOpen.RemoveListener(OnChestOpen);
        MenuEvent.ChestPrizeClaim.RemoveListener(OnPrizeClaim);
        HomeManager.Instance?.PlayHomeInAnimation();
        base.Hide();
    }
}
