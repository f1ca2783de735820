using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>Pops one claim card per prize at random points of its area, a fixed interval apart.</summary>
public sealed class ClaimPrizeSpawner : Component
{
    public ClaimPrizePopup? prizePopupPrefab;
    public float chestItemOffsetTime = 0.2f;
    public UiRect? rectTransform;

    protected override void OnCreate() => rectTransform ??= Owner.GetComponent<UiRect>();

    /// <summary>One card at the template's own place.</summary>
    public ClaimPrizePopup? SpawnClaimPrize(PrizeID prizeID, int number)
    {
        var card = MakeCard();
        card?.ShowPopup(prizeID, number);
        return card;
    }

    public ClaimPrizePopup? SpawnClaimPrize(PrizeData prize) => SpawnClaimPrize(prize.itemID, prize.number);

    /// <summary>One card per prize at random points, the interval apart; then the callback.</summary>
    public void SpawnClaimPrize(PrizeData[] prizeData, Action? onFinished)
    {
        if (!Owner.ActiveInHierarchy)
        {
            SafeInvokeUtil.SafeInvoke(onFinished);
            return;
        }
        StartRoutine(SpawnCards(prizeData, onFinished));
    }

    /// <summary>
    /// The cards of one of a screen's widgets that share one spawner drawn over all of them: the spawner first moves
    /// to where <paramref name="place"/> stands once laid out.
    /// </summary>
    public void SpawnClaimPrizeAt(SceneObject place, PrizeData[] prizeData, Action? onFinished)
    {
        Tessaro.Ui.UiPlacement.SetPosition(Owner, Tessaro.Ui.UiPlacement.LaidPosition(place));
        SpawnClaimPrize(prizeData, onFinished);
    }

    IEnumerator<object?> SpawnCards(PrizeData[] prizes, Action? onFinished)
    {
        foreach (var prize in prizes)
        {
            if (MakeCard() is { } card)
            {
                UiPlacement.SetLocalPosition(card.Owner, new Vector3(GetRandomPosition(), 0));
                card.ShowPopup(prize);
            }
            yield return Wait.ForSeconds(chestItemOffsetTime);
        }
        SafeInvokeUtil.SafeInvoke(onFinished);
    }

    /// <summary>Cards for a track slot: one per chest content, or one for the prize.</summary>
    public void SpawnPrizeClaimPopup(PrizeItemData data)
    {
        if (data.IsChest)
            SpawnClaimPrize(PrizeData.FromChestPrize(data.chestPrizes!), null);
        else
            SpawnClaimPrize(data.ToPrizeData());
    }

    public Vector2 GetRandomPosition() => rectTransform is null ? Vector2.Zero : GetRandomPosition(rectTransform);

    /// <summary>A point uniformly inside the ellipse of half the rectangle's width and height.</summary>
    public Vector2 GetRandomPosition(UiRect rect)
    {
        var random = World.Random.Cosmetic;
        var angle = (float)random.NextDouble() * MathF.Tau;
        var distance = MathF.Sqrt((float)random.NextDouble());
        return new Vector2(MathF.Cos(angle) * distance * rect.Width / 2, MathF.Sin(angle) * distance * rect.Height / 2);
    }

    // A purchase can be paid after its screen has closed; the prize is granted, and with the screen gone no card shows.
    ClaimPrizePopup? MakeCard()
    {
        if (prizePopupPrefab is null || !Owner.ActiveInHierarchy)
            return null;
        var copy = Instantiation.Clone(prizePopupPrefab.Owner, Owner);
        return copy.GetComponent<ClaimPrizePopup>();
    }
}
