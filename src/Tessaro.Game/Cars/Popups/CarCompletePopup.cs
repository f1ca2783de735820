using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Cars;

/// <summary>
/// Celebrates a finished car and grants its reward once, a moment after it opens; claiming closes it and the task
/// list then offers the next car.
/// </summary>
public sealed class CarCompletePopup : InstantiateSingletonPopup<CarCompletePopup>
{
    public const string Source = "CompleteCar";
    private const string WinSound = "LevelWin";

    public float chestDelay = 1f;
    public Label prizeText = null!;
    public Button claimButton = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        claimButton.Clicked -= OnPrizeClaim;
        claimButton.Clicked += OnPrizeClaim;
    }

    public void Show()
    {
        var car = CarDataManager.Instance.currentCar;
        prizeText.Text = string.Join(
            "  ",
            CarConfigManager.Item(car).prize.Select(static p => $"{p.number:#,0} {p.itemID}")
        );
        claimButton.Owner.SetActive(false);
        Show(true, null, null);
        AudioAssistant.PlaySound(WinSound);
        StartRoutine(GrantLater(car));
    }

    private IEnumerator<object?> GrantLater(ItemID car)
    {
        yield return Wait.ForSeconds(chestDelay);
        var data = CarDataManager.Instance.Item(car);
        if (!data.claimedPrize)
        {
            // The reward is booked before the player taps, so quitting now keeps it.
            data.ClaimedPrize = true;
            UserAssistant.ClaimPrizes([.. CarConfigManager.Item(car).prize], Source);
        }
        // TODO(feature): the prize spawner's silver chest presents the prizes once the spawners exist
        claimButton.Owner.SetActive(true);
    }

    /// <summary>Closes the popup; the listeners of the chest are not kept past it.</summary>
    public void OnPrizeClaim()
    {
        Hide();
        CarDecorManager.Instance?.OnShowDesignTask.Invoke();
    }
}
