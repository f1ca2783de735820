namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    /// <summary>The current playing mode; every change is announced on the hub.</summary>
    public PlayingMode mode
    {
        get => _mode;
        set
        {
            prevMode = _mode;
            _mode = value;
            SafeInvokeUtil.SafeInvoke(Project.onPlayingModeChanged, value);
            OnModeEntered(value);
        }
    }

    /// <summary>The current mode; in <see cref="PlayingMode.Booster"/> the booster runner's sub-mode.</summary>
    public virtual PlayingMode GetMode() =>
        _mode == PlayingMode.Booster && BoosterAssistant.Instance is { } boosters ? boosters.boosterMode : _mode;

    /// <summary>Changes the mode, but only while the rule waits for the player.</summary>
    public void SetMode(PlayingMode newMode)
    {
        if (GetMode() == PlayingMode.Wait)
            mode = newMode;
    }

    protected virtual void OnModeEntered(PlayingMode value)
    {
        switch (value)
        {
            case PlayingMode.SmartGenerator:
                return;
            case PlayingMode.Matching:
                MatchThreeSwapRule.hasNewSimpleChipOnland = true;
                checkStartBooster = true;
                return;
        }
        SlotGenerator.stopGenerate = false;
        SmartGeneratorState.sgResult = Generator.SmartGeneratorTaskResult.None;
        if (value is PlayingMode.YouWin or PlayingMode.YouLose)
            IsEndGame = true;
        if (value == PlayingMode.Wait)
            destroyedItemsThisMove = false;
    }

    /// <summary>False while anything on the board is destroying, swapping, locked, pushed or falling.</summary>
    public bool hasNoFalling
    {
        get
        {
            if (ISlotContent.fallingChips.Count > 0)
                return false;
            foreach (var slot in Slot.allActive.Values)
            {
                if (slot.gravityLock || slot.impulsing || IsBusy(slot))
                    return false;
            }
            return true;
        }
    }

    private static bool IsBusy(Slot slot)
    {
        foreach (var content in slot.contents)
        {
            if (content.destroying || content.swapping)
                return true;
        }
        return false;
    }

    /// <summary>Notes that something other than a plain chip was destroyed this move.</summary>
    public void CheckDestroyedItemsThisMove(ISlotContent content)
    {
        if (content is not SimpleChip && (!content.isModifier || content.isProtectModifier))
            destroyedItemsThisMove = true;
    }
}
