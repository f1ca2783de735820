/*
 * Runs small dialogue scripts in a service world and checks what they leave behind: the done flag,
 * the shared lesson state, the speech bubble and the booster stock. Build sets a dialogue up,
 * which already marks a lesson as showing, and OnBoardReady then lets it start or, for a done
 * level, drops it. The tests must keep that order, and a started script needs the game run on
 * before its results are read.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Services;
using Tessaro.Pieces.Specials;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

public sealed class DialogueRunnerTests
{
    static readonly string DoneKey = Dialogue.LevelKey(0);

    static Dialogue Build(string actions)
    {
        var dialogue = new SceneObject("Dialogue").AddComponent<Dialogue>();
        dialogue.Setup(DialogueScriptTests.Record("<root>" + actions + "</root>"));
        return dialogue;
    }

    /// <summary>
    /// An empty script still counts as played and stores 1. The hidden line stores 0, although the
    /// delay after it is not hidden.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("<ActionDelay>0.5</ActionDelay><ActionSay text='Hi' />", 1)]
    [InlineData("<ActionSay text='Hi' hidden='1' /><ActionDelay>0.5</ActionDelay>", 0)]
    public void A_dialogue_plays_once_unless_one_of_its_actions_is_hidden(string actions, int done)
    {
        using var game = new ServiceWorld();
        var dialogue = Build(actions);
        Assert.True(Dialogue.isTutShowing);
        Dialogue.OnBoardReady();
        game.Run(1);
        Assert.False(Dialogue.isTutShowing);
        Assert.Null(dialogue.actions);
        Assert.Equal(done, GamePrefs.Store.GetInt(DoneKey));
    }

    [Fact]
    public void A_done_level_keeps_no_booster_switch_of_its_script()
    {
        using var game = new ServiceWorld();
        GamePrefs.Store.SetInt(DoneKey, 1);
        var dialogue = Build("<ActionSettings jBooster='0' />");
        // Setup applies the switch even though the level is done, so OnBoardReady has to put it
        // back.
        Assert.False(ActionSettings.StartBoostersEnabled);
        Dialogue.OnBoardReady();
        Assert.True(ActionSettings.StartBoostersEnabled);
        Assert.False(Dialogue.isTutShowing);
        game.Run(1);
        // It never started: the script stays unplayed and its actions were told once.
        Assert.Null(dialogue.actions);
    }

    [Fact]
    public void A_closing_line_takes_its_bubble_off_the_board()
    {
        using var game = new ServiceWorld();
        var bubble = new SceneObject("Bubble").AddComponent<SpeechBubble>();
        ActionSay.bubble = bubble;
        Build("<ActionSay text='Well done!' />");
        Dialogue.OnBoardReady();
        game.Run(1);
        Assert.Null(ActionSay.bubble);
        Assert.False(bubble.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(7, 7)]
    public void A_booster_lesson_raises_the_stock_to_three_and_never_lowers_it(int owned, int expected)
    {
        using var game = new ServiceWorld();
        PowerUpStatus.Instance.hammer.num = owned;
        // The script names a booster by its number, hence the cast. The lesson raises the stock as
        // it starts, before any click.
        Build($"<ActionWaitClickBooster boosterID='{(int)ItemID.HammerBooster}' />");
        Dialogue.OnBoardReady();
        game.Step(2);
        Assert.Equal(expected, PowerUpStatus.Instance.hammer.num);
        Assert.Equal(ItemID.HammerBooster, Dialogue.boosterTutID);
    }
}
