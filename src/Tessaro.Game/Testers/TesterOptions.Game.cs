/*
 * Gives the testers' panel its actions inside a level: forcing a win or a loss, adding moves,
 * placing specials and running bots. Winning and losing only prepare the session and then switch
 * its rule to target checking, which is left to act on the prepared state. Without a current
 * session, those buttons do nothing.
 */
using Tessaro.Bots;

namespace Tessaro.Testers;

public sealed partial class TesterOptions
{
    [OptionCategory("Game")]
    public void WinGame()
    {
        if (SessionInfo.current is not { } session)
            return;
        session._isCompleteTarget = true;
        session.rule?.SetMode(PlayingMode.TargetChecking);
    }

    [OptionCategory("Game")]
    public void LoseGame()
    {
        if (SessionInfo.current is not { } session)
            return;
        // The moves are emptied before the mode changes, so a check started by the switch already
        // sees none left.
        session.design.movesCount = 0;
        session.rule?.SetMode(PlayingMode.TargetChecking);
    }

    [OptionCategory("Game")]
    public void AddMove() => SessionInfo.current?.OnBuyMove();

    [OptionCategory("Game")]
    public void TestGame()
    {
        // Each press flips the flag, so the same button starts and stops the bot; the log shows
        // the new state.
        var bot = GameBot.Instance;
        bot.Starting = !bot.Starting;
        QvLogger.Log("Bot starting: " + (bot.Starting ? "True" : "False"));
    }

    [OptionCategory("AddBooster")]
    public void AddRocket() => AddSpecial(ItemID.CrossGrayBomb);

    [OptionCategory("AddBooster")]
    public void AddBomb() => AddSpecial(ItemID.GrayBomb);

    [OptionCategory("AddBooster")]
    public void AddDisco() => AddSpecial(ItemID.DiscoBall);

    /// <summary>Puts a special chip in place of a random plain chip that nothing protects.</summary>
    private static void AddSpecial(ItemID id)
    {
        if (Content.Instance?.GetTemplate<ISlotContent>(id) is not { } template)
            return;
        // The pattern also drops slots without a chip. If no slot qualifies, the pick is null and
        // nothing is placed.
        var plain = Slot
            .allActive.Values.Where(static s => s is { chip: SimpleChip, isProtectModifier: false })
            .ToList();
        if (TesterDraws.Pick(plain) is not { } slot)
            return;
        FieldAssistant.Add(
            template,
            slot,
            ItemColor.Unknown,
            isHit: false,
            smartMovePath: null,
            Side.Top,
            CrossDirection.Random,
            createByDisco: false
        );
    }

    [OptionCategory("Bot")]
    public void HumanRunBot() => MatchThreeBot.Instance?.Run(BotType.Human, BotLoops);

    [OptionCategory("Bot")]
    public void StressRunBot() => MatchThreeBot.Instance?.Run(BotType.Stress, BotLoops);

    private const int BotLoops = 10;
}
