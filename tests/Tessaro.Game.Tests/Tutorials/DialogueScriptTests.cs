/*
 * Checks how dialogue scripts are read from level records, written back to XML and checked for the
 * editor. Record puts a script into a level parameter, and GetActionList turns it into typed
 * actions. Failures come at two depths: an element that cannot be read is left out and the rest
 * survive, while a script that cannot be read as a whole gives an empty list. Each depth reports
 * under its own tag, which the tests announce with Expect before they read.
 */
using Tessaro.Game.Tests.Services;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

public sealed class DialogueScriptTests
{
    public static ILevelExtension.LevelExtensionInfo Record(string script)
    {
        var record = new ILevelExtension.LevelExtensionInfo(null) { typeName = "Dialogue" };
        record.levelParameters.Add(new LevelParameter(Dialogue.ActionsParameter) { Text = script });
        return record;
    }

    [Fact]
    public void A_script_reads_in_play_order_and_leaves_out_what_it_cannot_read()
    {
        using var game = new ServiceWorld();
        game.Expect(Dialogue.ParseErrorTag);
        // Of the nine elements five come back. Three of the others are reported, and NoSuchAction
        // is dropped without a report under that tag.
        var actions = Dialogue.GetActionList(
            Record(
                """
                <root>
                  <ActionSettings mBooster="0" keyPath="intro" />
                  <ActionSay text="  Swap two parts!  " textPosY="320.5" hidden="true" />
                  <NoSuchAction />
                  <ActionWaitClickUiWithTag tag="Booster" clickToHidePanel="1" />
                  <ActionDelay hidden="1" />
                  <ActionHighlightSlots slots="(9, 9);(21, 0)" />
                  <ActionDelay>0.75</ActionDelay>
                  <ActionWaitSwapSlots swapSlots="(3, 2);(3,3)" solutionSlots="x(1, -2)y" hidden="1" />
                  <ActionWaitClickBooster boosterID="5" />
                </root>
                """
            )
        );
        Assert.Equal(["Settings", "Say", "Delay", "WaitSwapSlots", "WaitClickBooster"], actions.Select(a => a.name));
        var settings = (ActionSettings)actions[0];
        // The script sets only mBooster and keyPath; sBooster and rollback show their defaults.
        Assert.Equal(
            (false, true, true, "intro"),
            (settings.mBooster, settings.sBooster, settings.rollback, settings.keyPath)
        );
        var say = (ActionSay)actions[1];
        // Only "1" is true for a flag; words are not read.
        Assert.False(say.hidden);
        Assert.Equal("Swap two parts!", say.ChooseText());
        Assert.Equal(320.5f, say.textPos.Y);
        Assert.Equal(0.75f, ((ActionDelay)actions[2]).duration);
        var swap = (ActionWaitSwapSlots)actions[3];
        // The space after a comma is optional, and text around a pair of brackets is skipped, so
        // x(1, -2)y reads as (1, -2).
        Assert.Equal([int2.Get(3, 2), int2.Get(3, 3)], swap.swapSlots);
        Assert.Equal([int2.Get(1, -2)], swap.solutionSlots);
        Assert.True(swap.hidden);
        Assert.Equal(Dialogue.TutID.Booster, actions[4].tutID);
        Assert.Equal(Dialogue.TutID.None, actions[3].tutID);
        // The three elements that failed to read: a boolean word given as a flag, a delay without text, a far slot.
        Assert.Equal(3, game.Reports.Count(r => r == Dialogue.ParseErrorTag));
    }

    [Fact]
    public void Writing_a_swap_puts_its_position_lists_first()
    {
        var swap = new ActionWaitSwapSlots { swapSlots = [int2.Get(0, 1), int2.Get(1, 1)], text = "Go" };
        var element = ActionInfo.ToXML(swap);
        Assert.Equal("ActionWaitSwapSlots", element.Name.LocalName);
        // The unset solutionSlots gets no attribute, whereas localizedKey is written though
        // nothing set it.
        Assert.Equal(
            ["swapSlots", "text", "localizedKey", "textPosX", "textPosY", "textPosZ", "hidden", "hideHand"],
            element.Attributes().Select(a => a.Name.LocalName)
        );
        Assert.Equal("(0, 1);(1, 1)", element.Attribute("swapSlots")!.Value);
        var back = (ActionWaitSwapSlots)ActionInfo.Parse(element)!;
        Assert.Equal(swap.swapSlots, back.swapSlots);
        Assert.Equal("1.00 sec.", new ActionDelay().GetDetails());
    }

    /// <summary>
    /// The last script is well formed, so it is the document type declaration that gets it refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<root><ActionSay text='a'>")]
    [InlineData("<!DOCTYPE root [<!ENTITY x SYSTEM 'file:///etc/passwd'>]><root><ActionSay text='&x;'/></root>")]
    public void A_script_that_is_empty_broken_or_declares_a_document_type_reads_as_no_actions(string script)
    {
        using var game = new ServiceWorld();
        game.Expect(Dialogue.ListErrorTag);
        Assert.Empty(Dialogue.GetActionList(Record(script)));
        Assert.Contains(Dialogue.ListErrorTag, game.Reports);
    }

    [Fact]
    public void The_editor_check_names_missing_and_unknown_slots()
    {
        // No swap slots are given and (4, 4) is not among the slots passed in, so both messages
        // come, in this order and each ended by a line break. An action with nothing wrong gives
        // an empty string.
        var swap = new ActionWaitSwapSlots { solutionSlots = [int2.Get(4, 4)] };
        Assert.Equal(
            "ActionWaitSwapSlots chưa gán swap slot\nActionWaitSwapSlots chứa solution slot (4, 4) không tồn tại\n",
            swap.CheckAction([int2.Get(0, 0)])
        );
        Assert.Equal("", new ActionHighlightSlots { slots = [int2.Get(0, 0)] }.CheckAction([int2.Get(0, 0)]));
    }
}
