using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Cars;

public sealed partial class DesignTaskPopup
{
    private const float StarScale = 1f;

    private bool buying;

    /// <summary>
    /// A step's cell was bought: its price in stars flies from the counter onto the cell, then the list leaves and the
    /// step starts. The stars are only shown leaving here; the step charges them when the player confirms it.
    /// </summary>
    public void OnCarDesignCallback(DesignItem cell)
    {
        // A list on its way out, or one whose step is already being bought, takes no more presses.
        if (cell.designData is not { } data || !isShowed || buying)
            return;
        if (data.id == CarActionID.None)
        {
            OnNewCarClick();
            return;
        }
        if (data.star > PlayerStatus.Instance.starNum)
        {
            Hide(ShowNotEnoughStars, true);
            return;
        }
        ClickPreventer.Instance?.Show(StarBlocker);
        buying = true;
        FlyStars(cell, data.star, () => HideToDecor(() => StartBought(data)));
    }

    // While a step's stars fly the list stays: the purchase finishes by itself.
    public void OnBackKey()
    {
        if (!buying)
            CloseAsItsButton();
    }

    private void FlyStars(DesignItem cell, int count, Action onLanded)
    {
        var from = starInfo.starSpawnTarget;
        if (from is null || SpawnerManager.Instance?.GetSpawnerInstance<StarSpawner>() is not { } spawner)
        {
            StartRoutine(LandLater(count, onLanded));
            return;
        }
        spawner.Owner.SetParent(Owner);
        spawner.SetStarInfo(starInfo);
        spawner.SetPositionAndTarget(from.Position, cell.starTarget ?? cell.Owner);
        spawner.SpawnStar(
            from,
            count,
            StarFlightSeconds,
            StarScale,
            reverseMove: true,
            () => EffectManager.Instance?.PlayClickEffect(cell.buttonBg?.Owner ?? cell.button.Owner),
            onLanded
        );
    }

    // Without a spawner the flight's time still passes, so the list leaves at the same moment.
    private static IEnumerator<object?> LandLater(int count, Action onLanded)
    {
        yield return Wait.ForSeconds(StarFlightSeconds * count);
        onLanded();
    }

    private void StartBought(DesignItemData data)
    {
        buying = false;
        MyCarScene.Instance?.ShowCarUnderRestoration();
        CarDecorManager.Instance?.StartAction(data.id, CarDecorManager.DecorType.Normal);
        data.done = true;
        lastItemData = data;
        ClickPreventer.Instance?.Hide(StarBlocker);
    }

    private static void ShowNotEnoughStars() =>
        PopupManager.CreateNewInstance<Popups.NotEnoughStarPopup>(PopupID.NotEnoughStarPopup)?.Show();
}
