using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Ads;

namespace Tessaro.Home;

/// <summary>
/// Presents rewards on a full-screen layer: the prizes appear one by one in a layout for their number (or out of a
/// chest that opens on a tap), float until the next tap, then fly to their counters on the home screen or fade out
/// where none shows. It only presents; callers grant, except the second grant of a doubling advertisement.
/// </summary>
public sealed partial class PrizeSpawner : SpawnerBase, IPointerClickHandler
{
    /// <summary>The chests' clip names.</summary>
    public static class ChestAnimation
    {
        public const string APPEAR = "box_reward_collect";
        public const string OPEN = "box_reward_open_click";
    }

    public const string ClaimedTitle = "You have claimed";
    public const string TapToClaim = "Tap to Claim!";
    public const string TapToContinue = "Tap to Continue";
    public const string NoPrizeLog = "Không có Prize để spawn";
    public const string DoubleSource = "X2Reward";
    public const string LandSound = "PrizeOnLand";
    const string HolderMark = "Holder";
    const float RandomPause = 0.1f;
    const float BackdropIn = 0.2f;
    const float BackdropOut = 0.4f;
    const float FadeOutSeconds = 0.2f;
    const float LandBurstScale = 80f;

    public float startScale = 0.3f;
    public float endScale = 1f;
    public float endMoveScale = 0.5f;
    public float offsetAppear = 0.1f;
    public float offsetMove = 0.1f;

    /// <summary>Child n-1 is the layout for n prizes; its descendants named "Holder..." are the places.</summary>
    public SceneObject? spawnLayout;

    public Label? titleTxt;
    public Label? helpTxt;
    public SceneObject? liveTarget;
    public ILifeCounter? lifeInfo;

    /// <summary>The chests: 0 brown, 1 silver, 2 golden.</summary>
    public SceneObject? chests;
    public SceneObject? chestSpawnPosition;

    public float chestItemMoveTime = 0.5f;
    public float chestItemScaleTime = 0.2f;
    public float chestItemStartScale = 0.1f;
    public float chestItemEndScale = 2.5f;
    public float chestItemFloatHeight = 1f;
    public float chestItemFloatDuration = 1f;
    public float spawnChestItemDelay = 0.5f;
    public float chestItemOffset = 0.1f;
    public Ease chestItemScaleType = Ease.InOutBack;
    public Ease chestItemMoveType = Ease.OutBack;

    public List<SceneObject> spawnedObjects = [];
    public ChestState chestState = ChestState.None;
    public bool claimReady;
    public AdsButton? adsButton;

    int arrived;

    // The home's coin counter as this presentation holds it until it ends.
    CoinHold? coinHold;

    /// <summary>One presentation's hold on a coin counter; the counter lets go only for the hold that took it.</summary>
    sealed class CoinHold(ICoinCounter counter)
    {
        public void Release() => counter.Release(this);
    }

    public bool ClaimReady => claimReady;

    public void SetTitleText(string text)
    {
        if (titleTxt is not null)
            titleTxt.Text = text;
    }

    public void SetLifeInfo(ILifeCounter? counter) => lifeInfo = counter;

    public void SetLifeInfo(LifeInfo? counter) => lifeInfo = counter is null ? null : new LifeInfoCounter(counter);

    protected override void OnEnable()
    {
        base.OnEnable();
        adsButton?.Owner.SetActive(false);
        AdsRewards.OnRewardAdsSuccess.RemoveListener(OnRewardAdsSuccess);
        AdsRewards.OnRewardAdsSuccess.AddListener(OnRewardAdsSuccess);
    }

    protected override void OnDisable() => AdsRewards.OnRewardAdsSuccess.RemoveListener(OnRewardAdsSuccess);

    public void OnPointerClick(UiPointer pointer) => OnContinueClick();

    /// <summary>The chest at a child index of <see cref="chests"/>.</summary>
    public SceneObject? GetChest(int index) =>
        chests is not null && index >= 0 && index < chests.ChildCount ? chests.GetChild(index) : null;

    public SceneObject? GetCurrentActiveChest() => chests?.Children.FirstOrDefault(static chest => chest.ActiveSelf);

    /// <summary>Brown below two prizes, silver below four, golden above.</summary>
    public static int GetChestBasedOnPrizeNum(int prizeNum) =>
        prizeNum < 2 ? 0
        : prizeNum < 4 ? 1
        : 2;

    /// <summary>The kind of the chest that a presentation of <paramref name="prizeNum"/> prizes, chest type none, opens.</summary>
    public static ChestType ChestTypeBasedOnPrizeNum(int prizeNum) =>
        GetChestBasedOnPrizeNum(prizeNum) switch
        {
            0 => ChestType.Brown,
            1 => ChestType.Silver,
            _ => ChestType.Golden,
        };

    /// <summary>Plays the chest's named clip and calls back once it has run its length.</summary>
    public void PlayChestAnimation(SceneObject chest, string animationName, Action? onCompleted)
    {
        var player = chest.GetComponentInChildren<ClipPlayer>();
        if (player is null || !player.Play(animationName) || player.CurrentClip is not { } clip)
        {
            // A chest without the clip opens at once, so a presentation never waits on a missing drawing.
            SafeInvokeUtil.SafeInvoke(onCompleted);
            return;
        }
        Tween.Delay(chest, clip.Length, () => SafeInvokeUtil.SafeInvoke(onCompleted));
    }

    /// <summary>Bobs the object up and down without end.</summary>
    public void StartFloating(SceneObject obj) =>
        Tween
            .To(
                obj,
                () => obj.Position.Y,
                y => UiPlacement.SetPosition(obj, obj.Position with { Y = y }),
                obj.Position.Y + chestItemFloatHeight,
                chestItemFloatDuration
            )
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);

    /// <summary>Every shown chest fades and shrinks away, then switches off.</summary>
    public void HideAllChest()
    {
        if (chests is null)
            return;
        foreach (var chest in chests.Children.Where(static chest => chest.ActiveSelf))
        {
            var group = UiPlacement.GroupOf(chest, out _);
            UiPlacement.Fade(group, 0f, 0.1f);
            chest
                .TweenScale(chest.LocalScale * 0.3f, 0.2f)
                .SetEase(Ease.InBack)
                .OnComplete(() => chest.SetActive(false));
        }
    }

    public static void SetPositionBetween(SceneObject obj, SceneObject objA, SceneObject objB) =>
        UiPlacement.SetPosition(obj, (objA.Position + objB.Position) / 2);

    public static bool ContainsLivePrize(PrizeID id) => id.ToString().Contains("Live", StringComparison.Ordinal);

    /// <summary>The places of the layout for <paramref name="count"/> prizes, in hierarchy order.</summary>
    List<SceneObject> PlacesFor(int count)
    {
        var places = new List<SceneObject>();
        if (spawnLayout is null || count < 1 || count > spawnLayout.ChildCount)
            return places;
        Collect(spawnLayout.GetChild(count - 1), places);
        return places;
    }

    static void Collect(SceneObject node, List<SceneObject> places)
    {
        foreach (var child in node.Children)
        {
            if (child.Name.Contains(HolderMark, StringComparison.Ordinal))
                places.Add(child);
            Collect(child, places);
        }
    }

    float Pause(float baseValue) => baseValue + (float)World.Random.Cosmetic.NextDouble() * RandomPause;

    static void Block(string id) => ClickPreventer.Instance?.Show(id);

    static void Release(string id) => ClickPreventer.Instance?.Hide(id);

    SpawnPrize? MakePrize(SceneObject place, PrizeData data)
    {
        if (spawnObj is null)
            return null;
        var copy = Instantiation.Clone(spawnObj, Owner);
        copy.SetParent(place, keepWorld: false);
        UiPlacement.SetLocalPosition(copy, Vector3.Zero);
        copy.LocalRotation = Quaternion.Identity;
        copy.SetActive(true);
        spawnedObjects.Add(copy);
        var prize = copy.GetComponent<SpawnPrize>();
        prize?.SetData(data);
        return prize;
    }
}
