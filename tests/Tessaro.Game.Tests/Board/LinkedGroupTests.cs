/*
 * Drives groups of linked blocks and linked modifiers through bomb hits and checks when their
 * members leave the board. A member whose own layers are spent stays, marked as prepared, until
 * the whole group has no layer left. Each test calls ILiveContent.InitAll and HitContext.Init
 * before it builds members. The members are then placed one by one and given their late setup in a
 * second pass.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class LinkedGroupTests
{
    /// <summary>
    /// Returns the members in the order of the cells, so an index in a test is an index into cells.
    /// Each starts with two layers, one per layer object, and all share the groupID 4 through one
    /// record.
    /// </summary>
    private static List<LinkedBlockGroup> Group(BoardFixture board, bool oneByOne, params (int x, int y)[] cells)
    {
        var members = new List<LinkedBlockGroup>();
        var record = new SlotContent();
        record.GetParameter("groupID").Int = 4;
        foreach (var (x, y) in cells)
        {
            var member = new LinkedBlockGroup
            {
                itemID = ItemID.WoodBox,
                isBlock = true,
                isQuery = true,
                isSlotContent = true,
                explodeOneByOne = oneByOne,
                _hitByBomb = true,
            };
            member.queryIds.Add(QueryID.ISlotContent);
            new SceneObject("Member").AddComponent(member);
            member.layerObjects.AddRange([new SceneObject("L1"), new SceneObject("L2")]);
            ILiveContent.Add(member);
            member.Setup(board[x, y]);
            member.OnSetupByContentInfo(board[x, y], record);
            members.Add(member);
        }
        // Late setup waits for a second loop because by then each member has its slot and has read
        // the record, so the first one handled can already find the rest.
        foreach (var member in members)
            member.OnLateSetup(member.slot!, record);
        return members;
    }

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);

    [Fact]
    public void TheGroupStaysUntilItsLastLayerAndThenLeavesTogether()
    {
        using var board = new BoardFixture("###");
        ILiveContent.InitAll();
        HitContext.Init();
        var members = Group(board, false, (0, 0), (1, 0), (2, 0));
        // Starting from 2, 2, 2, these five hits leave 0, 0, 1: the group still owns one layer, so
        // even the spent members must not be destroying yet.
        foreach (var target in new[] { 0, 0, 1, 1, 2 })
            members[target].Hit(Blast(), false);
        Assert.Equal([0, 0, 1], members.Select(m => m.layer));
        Assert.All(members, m => Assert.False(m.destroying));
        Assert.True(members[0].sentPrepareToDestroy);
        Assert.True(members[0].layerObjects.All(o => !o!.ActiveSelf));
        // The sixth hit takes the last layer of the group, and all three members turn to
        // destroying within this call, with no board step between.
        members[2].Hit(Blast(), false);
        Assert.All(members, m => Assert.True(m.destroying));
    }

    [Fact]
    public void WavesReachEveryMemberOnceAndAlsoTheUnconnectedOnes()
    {
        using var board = new BoardFixture("#####");
        ILiveContent.InitAll();
        HitContext.Init();
        // Cells 0 to 2 touch each other, while cell 4 is cut off by the empty slot at 3, so a wave
        // passing only between neighbours would miss it.
        var members = Group(board, true, (0, 0), (1, 0), (2, 0), (4, 0));
        // Layers are set by hand so that two remain, on the members at cells 0 and 4. The hit on
        // the far one leaves the group alive, and the hit on the first one ends it.
        foreach (var member in members)
            member.layer = 0;
        members[3].layer = 1;
        members[0].layer = 1;
        members[3].Hit(Blast(), true);
        members[0].Hit(Blast(), false);
        // Removal one by one takes time, so the board runs on before killed is checked, not merely
        // destroying.
        board.Step(120);
        Assert.All(members, m => Assert.True(m.killed));
    }

    [Fact]
    public void AModifierGroupLeavesInTheStepOfItsLastLayer()
    {
        using var board = new BoardFixture("##");
        ILiveContent.InitAll();
        HitContext.Init();
        var record = new SlotContent();
        var members = new List<LinkedModifierGroup>();
        foreach (var x in new[] { 0, 1 })
        {
            var member = new LinkedModifierGroup
            {
                itemID = ItemID.Chain,
                isModifier = true,
                isQuery = true,
                isSlotContent = true,
                _hitByBomb = true,
            };
            member.queryIds.Add(QueryID.ISlotContent);
            new SceneObject("Member").AddComponent(member);
            member.layerObjects.Add(new SceneObject("L1"));
            ILiveContent.Add(member);
            member.Setup(board[x, 0]);
            member.OnSetupByContentInfo(board[x, 0], record);
            members.Add(member);
        }
        foreach (var member in members)
            member.OnLateSetup(member.slot!, record);
        // With one layer each, the first hit only prepares its member; the second empties the
        // group and releases both at once.
        members[0].Hit(Blast(), false);
        Assert.False(members[0].destroying);
        Assert.True(members[0].sentPrepareToDestroy);
        members[1].Hit(Blast(), false);
        Assert.All(members, m => Assert.True(m.destroying));
    }
}
