using System.Collections;
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Rules;

/// <summary>
/// The power-up box: it opens over the dimmed board and throws out its boosters, each flying to the slot kept for
/// it. The box stands in the board's own world, so the points where boosters leave it need no conversion between
/// cameras.
/// </summary>
public sealed partial class PowerupBoxCtrl : Singleton<PowerupBoxCtrl>
{
    public const string ShowSound = "StarSpawn";

    private const float DimAlpha = 0.5f;
    private const float DimInSeconds = 0.8f;
    private const float DimOutSeconds = 1.3f;
    private const float FadeOutDelay = 0.5f;
    private const float HideTrailAfter = 0.8f;
    private const float ShowTrailAfter = 3.3f;
    private const float FinishAfter = 5f;
    private const float FlySpeed = 9f;
    private const float FlySpeedFromAbove = 6f;

    public SpriteRenderer? dimedImage;
    public SceneObject? transparent;

    /// <summary>The box; one clip per box level, named by the level number, whose events throw the boosters.</summary>
    public required ClipPlayer skeletonAnimation;
    public string eventNameFlyer = "Flyer";
    public string eventNameRocket = "Rocket";
    public string eventNameBomb = "Bomb";
    public string eventNameDisco = "Disco";
    public required SceneObject flyerPos;
    public required SceneObject rocketPos;
    public required SceneObject bombPos;
    public required SceneObject discoPos;
    public SceneObject? gameTrail;
    public string spawnSound = "BonusBoosterCreation";

    /// <summary>The flying booster icon.</summary>
    public CollectionEffect? collectionEffect;

    public List<ItemID> boosterIDs = [];
    public List<Slot> slots = [];
    public int order;

    private Routine? fadeCorountine;
    private ClipEvent? eventDataFlyer,
        eventDataRocket,
        eventDataBomb,
        eventDataDisco;

    /// <summary>Plays the box of <paramref name="level"/> and delivers each booster to the slot of the same index.</summary>
    public void StartShow(List<ItemID> boosterIDs, List<Slot> slots, int level)
    {
        Owner.SetActive(true);
        // Over the middle of the board, wherever the level's board lies.
        Owner.Position = new Vector3(Slot.all.column * Slot.CellSize / 2, Slot.all.row * Slot.CellSize / 2, 0);
        this.boosterIDs = [.. boosterIDs];
        this.slots = [.. slots];
        order = 0;
        GameScene.Instance?.UnPause();
        transparent?.SetActive(true);
        FadeDim(DimAlpha, DimInSeconds, hideAtEnd: false);
        ShowBox(level);
    }

    private void ShowBox(int level)
    {
        Services.Audio.AudioAssistant.PlaySound(ShowSound);
        var clip = skeletonAnimation.GetClip(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        eventDataFlyer = clip?.Events.FirstOrDefault(e => e.Name == eventNameFlyer);
        eventDataRocket = clip?.Events.FirstOrDefault(e => e.Name == eventNameRocket);
        eventDataBomb = clip?.Events.FirstOrDefault(e => e.Name == eventNameBomb);
        eventDataDisco = clip?.Events.FirstOrDefault(e => e.Name == eventNameDisco);
        skeletonAnimation.EventFired -= OnBoxEvent;
        skeletonAnimation.EventFired += OnBoxEvent;
        skeletonAnimation.Owner.SetActive(true);
        if (clip is not null)
            skeletonAnimation.Play(clip.Name);
        After(HideTrailAfter, HideMainTrail);
        After(ShowTrailAfter, ShowMainTrail);
        After(FinishAfter, OnFlyFinish);
    }

    private void OnBoxEvent(ClipPlayer player, ClipEvent clipEvent)
    {
        Services.Audio.AudioAssistant.PlaySound(spawnSound);
        order++;
        if (ExitOf(clipEvent) is { } exit)
            OnSpawnBooster(exit.id, exit.at.Position, order);
        fadeCorountine?.Stop();
        After(FadeOutDelay, StartFadeOut);
    }

    private (ItemID id, SceneObject at)? ExitOf(ClipEvent clipEvent) =>
        clipEvent == eventDataFlyer ? (ItemID.Flyer, flyerPos)
        : clipEvent == eventDataRocket ? (ItemID.CrossGrayBomb, rocketPos)
        : clipEvent == eventDataBomb ? (ItemID.GrayBomb, bombPos)
        : clipEvent == eventDataDisco ? (ItemID.DiscoBall, discoPos)
        : null;

    /// <summary>Throws one booster's icon from the box to its slot, where it becomes the special chip.</summary>
    public void OnSpawnBooster(ItemID boosterID, Vector3 position, int order)
    {
        var index = boosterIDs.IndexOf(boosterID);
        if (
            index < 0
            || index >= slots.Count
            || collectionEffect is null
            || Board.Content.Instance is not { } catalogue
        )
            return;
        var slot = slots[index];
        var effect = catalogue.Emit(collectionEffect);
        effect.Owner.SetParent(FieldAssistant.Instance?.sceneFolder, keepWorld: false);
        effect.Owner.LocalRotation = Quaternion.Identity;
        effect.Owner.LocalScale = Vector3.One;
        effect.Owner.Position = position;
        effect.SetIcon(BoosterSprite(boosterID), Side.Top, 1f, 1f);
        effect.SetOrder(order);
        effect.SetEasyType(Engine.Tweens.Ease.InQuad);
        effect.SetSpeed(position.Y > slot.Owner.Position.Y ? FlySpeedFromAbove : FlySpeed);
        effect.onReachSlot = static _ => { };
        effect.onReach = () => Land(boosterID, slot);
        effect.SetTarget(slot);
        effect.Play(null);
        var (scale, duration) = LandingPop(boosterID);
        effect.SetScale(new Vector3(scale, scale, 1));
        effect.ScaleTo(duration);
    }

    private static Sprite? BoosterSprite(ItemID boosterID) =>
        SpriteManager.Instance.GetSprite(boosterID, 0) is { } key
        && Engine.World.Current.Services.TryGet<SpriteLibrary>(out var library)
            ? library.Find(key)
            : null;

    /// <summary>How big the icon starts and how long it takes to shrink to its chip's size.</summary>
    private static (float scale, float duration) LandingPop(ItemID boosterID) =>
        boosterID switch
        {
            ItemID.CrossGrayBomb => (2.7f, 2f),
            ItemID.DiscoBall => (1.45f, 0.8f),
            _ => (2.78f, 2f),
        };

    private static void Land(ItemID boosterID, Slot slot) => BoosterAssistant.PlaceNow(slot, boosterID);

    public void StartFadeOut() => FadeDim(0f, DimOutSeconds, hideAtEnd: true);

    public void HideMainTrail() => gameTrail?.SetActive(false);

    public void ShowMainTrail() => gameTrail?.SetActive(true);

    /// <summary>The show is over: the box goes.</summary>
    public void OnFlyFinish() => skeletonAnimation.Owner.SetActive(false);

    private void FadeDim(float alpha, float seconds, bool hideAtEnd)
    {
        fadeCorountine?.Stop();
        fadeCorountine = StartRoutine(FadeTo(alpha, seconds, hideAtEnd));
    }

    /// <summary>Fades the dim to <paramref name="aValue"/>; the last frame's alpha is that of the frame before it.</summary>
    private IEnumerator<object?> FadeTo(float aValue, float aTime, bool hideTransparent)
    {
        if (dimedImage is null)
            yield break;
        dimedImage.Owner.SetActive(true);
        var a0 = dimedImage.Color.A;
        var t = 0f;
        while (true)
        {
            t += World.Clock.DeltaTime / aTime;
            if (t >= 1)
                break;
            dimedImage.Color = dimedImage.Color with { A = a0 + Math.Clamp(t, 0, 1) * (aValue - a0) };
            yield return null;
        }
        if (hideTransparent)
            dimedImage.Owner.SetActive(false);
    }

    private void After(float seconds, Action step) => StartRoutine(Delayed(seconds, step));

    private static IEnumerator<object?> Delayed(float seconds, Action step)
    {
        yield return Wait.ForSeconds(seconds);
        step();
    }
}
