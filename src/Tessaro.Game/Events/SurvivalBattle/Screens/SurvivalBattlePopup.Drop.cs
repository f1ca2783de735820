using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Events;

public sealed partial class SurvivalBattlePopup
{
    const float BeforeDropSeconds = 1f;
    const float FireworkSeconds = 1f;

    /// <summary>Plays this show's result: the survivors hop on, the fallen drop, and the seventh win reaches the end.</summary>
    public void DropPlayer()
    {
        if (!dropPlayer)
            return;
        // The screen's own result decides: a battle failed after the calendar's end reads Finished, not WaitRejoin.
        StartRoutine(DropRoutine(state == State.Lose));
    }

    IEnumerator<object?> DropRoutine(bool lose)
    {
        SetOils(CurrentStage);
        if (lose)
        {
            SetDescription(FailedText);
            ShowCounters(FellResult(Math.Max(0, Battle.level)));
            Battle.Reset();
        }
        yield return Wait.ForSeconds(BeforeDropSeconds);
        if (lose)
            StartLoseAnimation();
        else
            StartWinAnimation();
        yield return Wait.Until(() => !isAnimating);
        if (lose)
            yield break;
        StartTextAnimation();
        if (!Battle.IsClaimable)
            yield break;
        SetOils(CurrentStage + 1);
        losePlayers.Clear();
        StartWinAnimation();
        yield return Wait.Until(() => !isAnimating);
        if (fireworkFx is not null)
        {
            fireworkFx.Owner.SetActive(true);
            fireworkFx.Play();
        }
        yield return Wait.ForSeconds(FireworkSeconds);
        Hide();
    }

    // The platform underfoot and the next one, kept within the rafts there are.
    void SetOils(int stage)
    {
        if (oilLands.Length == 0)
            return;
        currentOil = oilLands[Math.Clamp(stage, 0, oilLands.Length - 1)];
        targetOil = oilLands[Math.Clamp(stage + 1, 0, oilLands.Length - 1)];
    }

    /// <summary>The player hops first; on landing the others follow while the fallen leap into the sea.</summary>
    public void StartWinAnimation()
    {
        isAnimating = true;
        if (player is null || targetOil?.playerPos is not { } landing)
        {
            isAnimating = false;
            return;
        }
        var left = currentOil;
        Hop(player, landing, targetOil.targetScale, left, () => OnPlayerLanded(left));
    }

    void OnPlayerLanded(OilLand? left)
    {
        if (!Owner.ActiveInHierarchy)
            return;
        StartRoutine(JumpOthersRoutine());
        StartRoutine(PlayerFallRoutine(left, withPlayer: false));
    }

    /// <summary>The failed player and the fallen leap into the sea while the survivors hop on.</summary>
    public void StartLoseAnimation()
    {
        isAnimating = true;
        StartRoutine(JumpOthersRoutine());
        StartRoutine(PlayerFallRoutine(currentOil, withPlayer: true));
    }

    /// <summary>Each survivor hops to its place on the next raft, a moment after the one before.</summary>
    public IEnumerator<object?> JumpOthersRoutine()
    {
        if (targetOil is not { winOtherPoses.Length: > 0 } target)
            yield break;
        var left = currentOil;
        var jumping = winPlayers.ToList();
        for (var i = 0; i < jumping.Count; i++)
        {
            var place = target.winOtherPoses[i % target.winOtherPoses.Length];
            Hop(jumping[i], place, target.targetScale - 0.01f * i, left, null);
            var gap =
                winJumpOffsetMin + (float)World.Random.Cosmetic.NextDouble() * (winJumpOffsetMax - winJumpOffsetMin);
            yield return Wait.ForSeconds(gap);
        }
    }

    void Hop(SurvialBattlePlayer figure, SceneObject place, float scale, OilLand? left, Action? landed)
    {
        ToJumpLayer(figure);
        figure.Owner.TweenScale(scale, figure.jumpDuration + figure.delayJumpTime);
        figure.JumpTo(
            place.Position,
            () => Tween.Delay(Owner, oilJumpDelay, () => left?.PlayBounceAnim(null)),
            () =>
            {
                figure.Owner.SetParent(place, keepWorld: true);
                figure.ResetValue(false);
                targetOil?.PlayBounceAnim(null);
                landed?.Invoke();
            }
        );
    }

    /// <summary>After a pause the fallen leap off the raft left behind, and the raft sinks.</summary>
    public IEnumerator<object?> PlayerFallRoutine(OilLand? left, bool withPlayer)
    {
        yield return Wait.ForSeconds(fallDelay);
        var falling = losePlayers.ToList();
        if (!withPlayer && falling.Count == 0)
        {
            FallCurrentOil(left, OnDoneAnimation);
            yield break;
        }
        var poses = left?.fallPoses ?? [];
        var pending = falling.Count;
        var firstPose = withPlayer ? 1 : 0;
        void OneDone()
        {
            if (--pending <= 0)
                OnDoneAnimation();
        }
        if (withPlayer && player is not null && poses.Length > 0)
            DropPlayer(player, poses[0].Position, falling.Count == 0 ? OnDoneAnimation : null);
        else if (withPlayer && falling.Count == 0)
            OnDoneAnimation();
        for (var i = 0; i < falling.Count; i++)
        {
            var pose = i + firstPose;
            if (pose < poses.Length)
                DropPlayer(falling[i], poses[pose].Position, OneDone);
            else
            {
                // A figure with no place in the sea is simply taken away.
                falling[i].Owner.SetActive(false);
                OneDone();
            }
        }
        FallCurrentOil(left, null);
    }

    /// <summary>One figure leaps into the sea: a splash where it lands, then it sinks out of sight.</summary>
    public void DropPlayer(SurvialBattlePlayer figure, Vector3 fallPos, Action? callback)
    {
        var left = currentOil;
        ToJumpLayer(figure);
        figure.JumpOut(
            fallPos,
            () => Tween.Delay(Owner, oilJumpDelay, () => left?.PlayBounceAnim(null)),
            () =>
                Splash(
                    fallParticle,
                    figure.Owner.ChildCount > 0 ? figure.Owner.GetChild(0) : figure.Owner,
                    figure.fallTime
                ),
            callback
        );
    }

    /// <summary>The raft left behind sinks with a splash; an island stays.</summary>
    public void FallCurrentOil(Action? callback) => FallCurrentOil(currentOil, callback);

    void FallCurrentOil(OilLand? land, Action? callback)
    {
        if (land is null || land.IsIsland)
        {
            callback?.Invoke();
            return;
        }
        Tween.Delay(
            Owner,
            oilJumpDelay + oilFallOffset,
            () =>
            {
                land.FallDown(null);
                Tween.Delay(
                    Owner,
                    oilFxDelay,
                    () => Splash(oilFallParticle, land.Owner, OilLand.OIL_FALL_TIME - oilFxDelay)
                );
                Tween.Delay(Owner, OilLand.OIL_FALL_TIME, () => callback?.Invoke());
            }
        );
    }

    // A copy of a splash effect at the given place, played and cleared away a second after it ends.
    void Splash(UiBurst? effect, SceneObject at, float lasting)
    {
        if (effect is null || objBase is null)
            return;
        var copy = Instantiation.Clone(effect, objBase);
        copy.Owner.SetAsLastSibling();
        copy.Owner.SetActive(true);
        UiPlacement.SetPosition(copy.Owner, at.Position);
        copy.Play();
        Tween.Delay(Owner, lasting + 1f, copy.Owner.Destroy);
    }

    void ToJumpLayer(SurvialBattlePlayer figure)
    {
        if (playerJumpLayer is null)
            return;
        figure.Owner.SetParent(playerJumpLayer, keepWorld: true);
        figure.Owner.SetAsFirstSibling();
        // Laid out in its new parent, the figure must stay where it stood.
        UiPlacement.SetPosition(figure.Owner, figure.Owner.Position);
    }
}
