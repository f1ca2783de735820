using System.Collections;
using Tessaro.Foundation;
using Tessaro.GameCore;
using Tessaro.Rules;

namespace Tessaro.Board;

public abstract partial class ISlotContent
{
    /// <summary>True once destruction has started.</summary>
    public bool destroying
    {
        get => _destroying;
        set
        {
            _destroying = value;
            if (!value)
                return;
            NotAlive();
            LevelRule.RaiseMatchDate();
            if (groupContentRenderer)
                GroupContentRenderer.Rebuild(itemID);
        }
    }

    /// <summary>The coins a special chip pays when the end bonus destroys it.</summary>
    public static int BonusCoin(ItemID itemID) =>
        itemID switch
        {
            ItemID.CrossGrayBomb => 2,
            ItemID.GrayBomb => 3,
            ItemID.DiscoBall => 4,
            ItemID.Flyer => 1,
            _ => 0,
        };

    /// <summary>Starts destruction: the flag, the smart-generator check, and the destroy routine, whose first step runs now.</summary>
    protected void BeginDestroying()
    {
        destroying = true;
        CheckStopSmartGenerator();
        AddRoutine(IE_Destroying());
    }

    /// <summary>The outer destroy routine: announce, run <see cref="Destroying"/>, pay the bonus, leave and die.</summary>
    public virtual IEnumerator IE_Destroying()
    {
        if (hasSlot && _slot!.isPressed)
            _slot.OnUnpress();
        SetSortingLayer(E_SortingState.Destroy);
        if (delayDestroyEffect > 0)
        {
            delay_1.Reset(delayDestroyEffect);
            while (delay_1.IsWaiting)
                yield return null;
        }
        SendPrepareDestroy();
        var inner = Destroying();
        while (inner.MoveNext())
        {
            if (killed)
                yield break;
            yield return null;
        }
        if (killed)
            yield break;
        PayBonusCoins();
        DetachSlot();
        Kill();
    }

    /// <summary>The inner destroy routine: clip, delay, sound and effect, the component's routine, then leaving the slot.</summary>
    public virtual IEnumerator Destroying()
    {
        if (hasAnimation)
        {
            foreach (var animator in contentAims)
                animator.Play(AnimName.Destroy, null, color);
        }
        if (delayDestroyEffect > 0)
        {
            delay_2.Reset(delayDestroyEffect);
            while (delay_2.IsWaiting)
                yield return null;
        }
        if (hasSound)
            sound!.Play(AnimName.Destroy);
        SpawnDestroyEffect();
        if (hasBaseContent)
        {
            var componentSteps = baseContent!.Destroying();
            while (componentSteps.MoveNext())
                yield return null;
        }
        if (waitDelayDetach > 0)
        {
            delay_2.Reset(waitDelayDetach);
            while (delay_2.IsWaiting)
                yield return null;
        }
        DetachSlot();
        if (waitDelayDestroy > 0)
        {
            delay_2.Reset(waitDelayDestroy);
            while (delay_2.IsWaiting)
                yield return null;
        }
    }

    /// <summary>The destruction announcement, once per life.</summary>
    public void SendPrepareDestroy()
    {
        if (sentPrepareToDestroy)
            return;
        sentPrepareToDestroy = true;
        if (smartBooster)
            SafeInvokeUtil.SafeInvoke(Project.onActiveStageBooster);
        if (isBomb)
            SafeInvokeUtil.SafeInvoke(Project.onActiveBooster, this);
        SafeInvokeUtil.SafeInvoke(Project.onSlotContentPrepareToDestroy, this);
        SafeInvokeUtil.SafeInvoke(OnPrepareDestroy);
        OnPrepareDestroy.RemoveAllListeners();
    }

    /// <summary>Takes the content off the board at once, still announcing it so goals count it.</summary>
    public void Hide(HitContext? _context)
    {
        if (targeted || killed)
            return;
        CheckStopSmartGenerator();
        StopAllRoutines();
        destroying = true;
        context = _context;
        SendPrepareDestroy();
        DetachSlot();
        Kill();
    }

    /// <summary>Leaves the slot, or every cell of a multi-slot object; <see cref="slot"/> stays set until killed.</summary>
    public void DetachSlot()
    {
        if (bigObject is not null)
        {
            foreach (var cell in bigObject.GetSlots())
                cell.DetachContent(this, true);
            return;
        }
        _slot?.DetachContent(this, false);
    }

    public void SpawnCreateEffect()
    {
        if (!hasCreateEffect)
            return;
        var effect = Spawn(createEffect!);
        effect?.Play(Owner);
    }

    public void SpawnDestroyEffect()
    {
        if (!hasDestroyingEffect)
            return;
        var effect = Spawn(destroyingEffect!);
        if (effect is null)
            return;
        OnCreateDestroyingEffect(effect);
        effect.Play(null);
    }

    public virtual void OnCreateDestroyingEffect(IEffect effect) { }

    /// <summary>The creation clip and sound.</summary>
    public virtual void OnContentSpawn(bool createNew)
    {
        PrepareHint();
        if (hasAnimation)
        {
            foreach (var animator in contentAims)
                animator.Play(createNew ? AnimName.CreateNew : AnimName.Awake, null, ItemColor.Unknown);
        }
        if (!hasSound)
            return;
        var name =
            createNew && createByDisco ? AnimName.CreateByDisco
            : createNew ? AnimName.CreateNew
            : AnimName.Awake;
        sound!.Play(name);
    }

    private IEffect? Spawn(IEffect template)
    {
        var effect = Content.Instance?.Emit(template);
        if (effect is null)
            return null;
        effect.Owner.Position = (destroyFxPos ?? Owner).Position;
        effect.Repaint(color);
        return effect;
    }

    private void PayBonusCoins()
    {
        var coins = BonusCoin(itemID);
        if (!LevelRule.IsBonusTime || coins <= 0)
            return;
        var position = hasSlot ? _slot!.Owner.Position : Owner.Position;
        SafeInvokeUtil.SafeInvoke(Project.OnBonusDestroy, position, coins);
    }

    /// <summary>The board changed in a way the smart generator's replayed plan did not foresee: stop that replay.</summary>
    private void CheckStopSmartGenerator()
    {
        if (!isSimpleChip || destroyBySM || !LevelRule.IsSmartGeneratorReplay)
            return;
        if (((IChip)this).smartMovePath is { matchStep: not -1 })
            MatchThreeSwapRule.StopSmartGeneratorFailed();
    }

    /// <summary>While the Zodedir Adodoz runs, every red chip removed in play is a battery for the level.</summary>
    private void CountBookHunt()
    {
        if (!isSimpleChip || color != ItemColor.Red || SessionInfo.current is not { isPlaying: true } session)
            return;
        if (!LiveEvents.Of(LiveEvent.BookHunt).IsJoined)
            return;
        // A plain match shows its whole count at once; anything else shows each battery as it goes.
        if (context is not { reason: HitReason.Matching } || context.reasonItemID == ItemID.DiscoBall)
            ShowBattery();
        if (session.rule is { } rule)
            rule.bookHuntCount++;
    }

    private void ShowBattery()
    {
        if (Content.Instance?.Emit<CollectItemFx>(ItemID.CollectItemFx) is not { } popup)
            return;
        popup.Owner.Position = Owner.Position;
        popup.SetItem(ItemID.Red_SimpleChip, 1, SpecialCreationFx.TreasureIconScale, "+");
    }
}
