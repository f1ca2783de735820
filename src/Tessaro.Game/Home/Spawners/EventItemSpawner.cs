/*
 * Runs a flight of event items from first drop to last landing. SpawnEventItem blocks input, shows
 * the amount and starts a routine that drops copies at an interval; each copy appears, falls, hops
 * to the target and is counted in Landed. The landing that brings the count to the requested
 * number calls Finish, which frees input and ends the spawn. The block name and the count are
 * fields that serve one run at a time, so start a new run after the last has finished. SkipSpawn
 * cuts a run short and goes through the same Finish.
 */
using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>The kinds of event item that fly to event icons.</summary>
public enum EventItemID
{
    /// <summary>
    /// The numeric value is handed to ObjectActiveChange to choose the look of the item, and the
    /// name becomes part of the input block's key, so renumbering changes which look is chosen.
    /// </summary>
    Key = 0,
    Book = 1,
    Cup = 2,
    Boat = 3,
    Energy = 4,
    Coin = 5,
    Badge = 6,
    LuckySpin = 7,
    Wheel = 8,
    Drone = 9,
}

/// <summary>
/// Drops a number of event items that fall, then jump one by one onto an event icon, under a "+n" text; the text may
/// show more than the items that fly.
/// </summary>
public sealed class EventItemSpawner : SpawnerBase
{
    public const string AppearSound = "SmallPrizeAppear";
    public const string LandSound = "SmallPrizeOnLand";
    const string BlockPrefix = "Claim_";
    const float AppearFrom = 0.8f;

    public float jumpHeight = 50f;
    public float fallDistance = 30f;
    public float fallTime = 1f;
    public Ease fallType = Ease.OutQuad;
    public float keySpawnOffset = 0.2f;
    public Ease jumpType = Ease.InQuad;
    public int textSize = 50;
    public Label? numTxt;

    /// <summary>The parent of the flying items.</summary>
    public SceneObject? spawnTransform;

    public readonly Event OnKeyAnimationCompleted = new();

    string? blockId;
    int completed;

    public void SpawnEventItem(
        EventItemID eventItemID,
        int number,
        int realNumber,
        float scale,
        Action? onItemAnimationComplete,
        Action? onAnimationComplete
    )
    {
        blockId = BlockPrefix + eventItemID;
        // A skippable home sequence may be cut short at any time, so its flights leave input free.
        if (SingletonSlot<SequenceManager>.Current.Live is not { Skipable: true })
            ClickPreventer.Instance?.Show(blockId);
        // Reset before the routine starts, since landings of this run are counted from zero.
        completed = 0;
        OnSpawnFinished = onAnimationComplete;
        // Nothing would land to end the run, so it finishes here and the input block does not stay
        // up.
        if (number <= 0)
        {
            Finish();
            return;
        }
        // A realNumber of 0 means "same as the items": number 5 with realNumber 20 flies five
        // items under "+20", while 5 with 0 shows "+5".
        ShowTextNum(realNumber == 0 ? number : realNumber);
        StartRoutine(DropItems(eventItemID, number, scale, onItemAnimationComplete));
    }

    IEnumerator<object?> DropItems(EventItemID kind, int number, float scale, Action? onItem)
    {
        for (var i = 0; i < number; i++)
        {
            if (spawnObj is not null)
                DropOne(kind, number, scale, onItem);
            yield return Wait.ForSeconds(keySpawnOffset);
        }
    }

    void DropOne(EventItemID kind, int number, float scale, Action? onItem)
    {
        var item = Instantiation.Clone(spawnObj!, spawnTransform ?? Owner);
        item.LocalScale = new Vector3(scale);
        if (Owner.GetComponent<UiRect>() is { } area)
            UiPlacement.SetLocalPosition(item, new Vector3(GetRandomPosition(area), 0));
        item.GetComponent<ObjectActiveChange>()?.ChangeObject((int)kind);
        AudioAssistant.PlaySound(AppearSound);
        // The start size follows the requested scale: a scale of 2 grows the item from 1.6 to 2.
        Appear(item, AppearFrom * scale, scale, () => JumpToPosition(item, () => Landed(item, number, onItem)));
    }

    void Landed(SceneObject item, int number, Action? onItem)
    {
        AudioAssistant.PlaySound(LandSound);
        item.Destroy();
        // Called before the count is checked, so the last item's callback comes ahead of the one
        // for the whole run.
        SafeInvokeUtil.SafeInvoke(onItem);
        completed++;
        if (completed >= number)
            Finish();
    }

    void Finish()
    {
        // Hide is called with the same key as Show, even when a skippable sequence kept Show from
        // being called.
        if (blockId is not null)
            ClickPreventer.Instance?.Hide(blockId);
        OnFinishSpawn();
    }

    public void ShowTextNum(int number)
    {
        if (numTxt is null)
            return;
        numTxt.Text = "+" + number.ToString(CultureInfo.InvariantCulture);
        numTxt.FontSize = textSize;
        numTxt.Owner.SetActive(true);
        if (numTxt.Owner.GetComponent<ClipPlayer>() is { CurrentClip: { } clip } player)
            player.Play(clip.Name);
    }

    /// <summary>Falls a little, then hops onto the target.</summary>
    public void JumpToPosition(SceneObject go, Action? onJumpCompleted)
    {
        UiPlacement
            .TweenY(go, go.Position.Y - fallDistance, fallTime)
            .SetEase(fallType)
            .OnComplete(() => Hop(go, onJumpCompleted));
    }

    void Hop(SceneObject go, Action? onJumpCompleted)
    {
        var start = go.Position;
        // Both ends are read once as the hop begins, so a target that moves later is not followed.
        // Without a target the item hops up and comes down where it stands.
        var end = targetPosition?.Position ?? start;
        var progress = 0f;
        Tween
            .To(
                go,
                () => progress,
                t =>
                {
                    progress = t;
                    // A parabola that is 0 at both ends and peaks at jumpHeight halfway: with a
                    // height of 50, t = 0.25 lifts by 37.5 and t = 0.5 by 50.
                    var arc = Vector3.UnitY * (jumpHeight * 4 * t * (1 - t));
                    UiPlacement.SetPosition(go, Vector3.Lerp(start, end, t) + arc);
                },
                1f,
                moveTime
            )
            .SetEase(jumpType)
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onJumpCompleted));
    }

    /// <summary>Ends the flight at once: items removed, input free, the spawner finished.</summary>
    public void SkipSpawn()
    {
        // Stopped first, so that no further item drops while the present ones are cleared.
        StopAllRoutines();
        Tween.CompleteOwner(Owner);
        // Walks a snapshot of the children, because detaching an item changes the list being read.
        if (spawnTransform is not null)
            foreach (var item in spawnTransform.Children.ToList())
            {
                item.SetParent(null);
                item.Destroy();
            }
        Finish();
    }
}
