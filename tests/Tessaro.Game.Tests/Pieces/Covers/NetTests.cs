/*
 * Cracks the nets of the "net" level by blast or by OnCracked, then runs the net reaction, which
 * removes a linked group only once each of its nets has cracked. The lone net at (5, 1) is the
 * control that must stay.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Pieces.Covers;

/// <summary>Nets crack one by one and go together, and a net from the pool starts whole.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class NetTests
{
    // The net level has three nets in a row at (1..3, 3) and a lone one at (5, 1).
    private static readonly int2[] row = [int2.Get(1, 3), int2.Get(2, 3), int2.Get(3, 3)];

    [Fact]
    public void LinkedNetsCrackSinglyAndVanishTogether()
    {
        using var player = PieceLevelPlayer.Entered("net");
        var nets = row.Select(NetAt).ToList();

        Assert.True(nets[0].Hit(Blast(), false));
        // A net that has already cracked refuses a second blast: its layer stays at 2 and the
        // crack doesn't pass to its neighbours.
        Assert.False(nets[0].Hit(Blast(), false));
        Assert.Equal([true, false, false], nets.Select(n => n.IsCracked));
        Assert.Equal(2, nets[0].layer);
        // One cracked net out of three isn't enough, so this run must destroy none of them.
        React();
        Assert.All(nets, n => Assert.False(n.destroying));

        nets[1].OnCracked();
        nets[2].OnCracked();
        React();

        Assert.All(nets, n => Assert.True(n.destroying || n.killed));
        Assert.False(NetAt(int2.Get(5, 1)).destroying);
    }

    [Fact]
    public void ANetTakenFromThePoolStartsUncracked()
    {
        using var player = PieceLevelPlayer.Entered("net");
        foreach (var cell in row)
            NetAt(cell).OnCracked();
        // All three nets are cracked when the level is left, so any cracked state kept by a reused
        // net would show after the restart.
        SessionAssistant.Instance!.Quit();
        player.Step(30);

        player.Start("net");

        Assert.All(row.Select(NetAt), n => Assert.False(n.IsCracked || n.AllCracked));
        Assert.True(NetAt(row[0]).Hit(Blast(), false));
        Assert.False(NetAt(row[0]).destroying);
    }

    private static Luoi NetAt(int2 cell) => (Luoi)Slot.allActive[cell]!.GetModifier(ItemID.Luoi)!;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);

    /// <summary>
    /// Drains the reaction in one go, without stepping a frame between its yields.
    /// </summary>
    private static void React()
    {
        var steps = new LuoiReaction().React();
        while (steps.MoveNext()) { }
    }
}
