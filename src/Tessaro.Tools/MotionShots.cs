using Tessaro.Board;
using Tessaro.GameCore;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>
/// "motion": frames of level 3 through a swap with its cascade, each special chip swapped off and the glove and the
/// drill aimed at the middle of the board, a picture every few frames, so the motion can be read one step at a time.
/// </summary>
public static class MotionShots
{
    public const string Name = "motion";

    /// <summary>The level whose board the motion plays on.</summary>
    const int Level = 3;

    /// <summary>Logic frames between two pictures: 0.05 s.</summary>
    const int FramesApart = 3;

    /// <summary>Pictures per run: about 1.8 s, long enough for a blast and the refill behind it.</summary>
    const int Pictures = 36;

    const int RestLimit = 900;

    // Each special swapped off with the plain chip above it; the flyer also with a partner special placed above it,
    // so the two go off as a mix.
    static readonly (string name, ItemID special, ItemID partner)[] specials =
    [
        ("rocket", ItemID.CrossGrayBomb, ItemID.None),
        ("bomb", ItemID.GrayBomb, ItemID.None),
        ("disco", ItemID.DiscoBall, ItemID.None),
        ("flyer", ItemID.Flyer, ItemID.None),
        ("flyer-bomb", ItemID.Flyer, ItemID.GrayBomb),
        ("flyer-rocket", ItemID.Flyer, ItemID.CrossGrayBomb),
    ];

    static readonly (string name, IBooster booster)[] lineBoosters =
    [
        ("glove", Content.Scenes.BoosterTemplates.Glove.Main),
        ("drill", Content.Scenes.BoosterTemplates.Drill.Main),
    ];

    public static bool Handles(string name) => name == Name;

    // The booster taken from the bar with one in stock; the slot it will be aimed at, in the middle of the board.
    static Slot? Select(IBooster booster)
    {
        if (SessionInfo.current is not { } session)
            return null;
        BoosterStock.SetCount(booster.itemID, 1);
        session.SelectedBooster = booster;
        return Middle(static s => s.GetCurrentContent() is not null);
    }

    /// <summary>Plays the runs and saves each picture through <paramref name="save"/>; the number of runs that failed.</summary>
    public static int Shoot(ToolWorld tool, Action<string> save)
    {
        var failures = Run(tool, "swap", save, static _ => true, PlayFirstMove) ? 0 : 1;
        foreach (var (name, special, partner) in specials)
        {
            Slot? placed = null;
            failures += Run(
                tool,
                name,
                save,
                rule =>
                    (placed = Place(special)) is not null && (partner == ItemID.None || PlaceAbove(placed, partner)),
                rule => SwapOff(rule, placed)
            )
                ? 0
                : 1;
        }
        foreach (var (name, booster) in lineBoosters)
        {
            Slot? aim = null;
            failures += Run(tool, name, save, _ => (aim = Select(booster)) is not null, _ => Aim(aim!)) ? 0 : 1;
        }
        return failures;
    }

    static bool Aim(Slot slot)
    {
        BoosterClicks.Click(slot);
        return true;
    }

    // Each run starts on a fresh board, so one run's cascade does not spill into the next.
    static bool Run(
        ToolWorld tool,
        string name,
        Action<string> save,
        Func<MatchThreeSwapRule, bool> prepare,
        Func<MatchThreeSwapRule, bool> start
    )
    {
        // The level's lesson would dim the board and allow its one swap only.
        LevelShots.OpenPlayedLevel(tool, Level);
        if (!WaitForRest(tool) || Rule(tool) is not { } rule)
            return Failed(name, $"the board never came to rest ({Rule(tool)?.mode})");
        using (tool.Host.World.Enter())
            if (!prepare(rule))
                return Failed(name, "nothing to play");
        // The first picture shows the board before the move.
        tool.Host.Step(FramesApart);
        save($"{Name}-{name}-00");
        using (tool.Host.World.Enter())
            if (!start(rule))
                return Failed(name, "nothing to play");
        for (var i = 1; i < Pictures; i++)
        {
            tool.Host.Step(FramesApart);
            save($"{Name}-{name}-{i:00}");
        }
        return true;
    }

    static bool PlayFirstMove(MatchThreeSwapRule rule)
    {
        if (
            MatchThreeSwapRule.curMoves.FirstOrDefault(m => m.to is not null && m.booster is null)
            is not { to: { } to } move
        )
            return false;
        rule.SwapByPlayer(Slot.allActive[move.from]!, MyUtils.ToSide(to - move.from));
        return true;
    }

    static bool PlaceAbove(Slot placed, ItemID special)
    {
        if (placed[Side.Top] is not { chip: SimpleChip } above)
            return false;
        return Add(special, above);
    }

    // A special in the middle of the board, in place of a plain chip.
    static Slot? Place(ItemID special)
    {
        var middle = Middle(static s =>
            s is { chip: SimpleChip, isProtectModifier: false } && s[Side.Top] is { chip: SimpleChip }
        );
        return middle is not null && Add(special, middle) ? middle : null;
    }

    static bool Add(ItemID special, Slot slot)
    {
        if (Board.Content.Instance?.GetTemplate<ISlotContent>(special) is not { } template)
            return false;
        FieldAssistant.Add(
            template,
            slot,
            ItemColor.Unknown,
            isHit: false,
            smartMovePath: null,
            Side.Top,
            CrossDirection.Ngang,
            createByDisco: false
        );
        return true;
    }

    static Slot? Middle(Func<Slot, bool> fits) =>
        Slot
            .allActive.Values.Where(fits)
            .OrderBy(s => Math.Abs(s.position.x - Slot.all.column / 2) + Math.Abs(s.position.y - Slot.all.row / 2))
            .FirstOrDefault();

    // Set off by swapping it with the chip above it (a plain one, or its partner for a mix), as the player would.
    static bool SwapOff(MatchThreeSwapRule rule, Slot? placed)
    {
        if (placed?[Side.Top] is not { chip: not null })
            return false;
        rule.SwapByPlayer(placed, Side.Top);
        return true;
    }

    static bool WaitForRest(ToolWorld tool)
    {
        for (var frame = 0; frame < RestLimit; frame++)
        {
            if (Rule(tool) is { mode: PlayingMode.Wait, hasNoFalling: true })
                return true;
            tool.Host.Step(1);
        }
        return false;
    }

    static MatchThreeSwapRule? Rule(ToolWorld tool)
    {
        using (tool.Host.World.Enter())
            return SessionInfo.current?.rule as MatchThreeSwapRule;
    }

    static bool Failed(string name, string why)
    {
        Console.Error.WriteLine($"shots: {Name}-{name}: {why}");
        return false;
    }
}
