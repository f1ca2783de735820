using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>The rocket chip's blast: particles turned to its direction, and one flying head per blast side.</summary>
public class LineExplosionEffect : ParticleEffect, Tessaro.Pieces.Specials.ILineHeads
{
    private const float WideOffset = 0.7f;
    private const float DegreesPerSide = 45;
    private const int WideHeadsPerSide = 3;
    private const int SidesOfALine = 2;

    public RocketHeadEffect? rocketHeadTemplate;
    public bool isBigFx;
    public List<RocketHeadEffect> rocketHeads = [];
    public SceneObject? prepareEffectTrans;
    public SceneObject? remainEffTran;

    /// <summary>The glow left along the line, when the blast has one; its node is <see cref="remainEffTran"/>.</summary>
    public Tessaro.Pieces.Specials.fx_heng_A? remainEffectTrans;

    /// <summary>The heads a blast along one line launches: one to each side, three in the wide blast.</summary>
    public int HeadsOfOneLine => SidesOfALine * HeadsPerSide;

    private int HeadsPerSide => isBigFx ? WideHeadsPerSide : 1;

    /// <summary>Turns the blast and launches the heads; <paramref name="headSides"/> gets each side's head node.</summary>
    public void SetSides(IReadOnlyList<Side> sides, Dictionary<Side, SceneObject> headSides, bool vertical)
    {
        var turn = vertical ? 90 : 0;
        if (prepareEffectTrans is not null)
            prepareEffectTrans.LocalAngle = turn;
        if (remainEffTran is not null)
            remainEffTran.LocalAngle = turn;
        remainEffectTrans?.ChangeDirection(vertical);
        rocketHeads.Clear();
        if (rocketHeadTemplate is null || Content.Instance is not { } catalogue)
            return;
        for (var i = sides.Count - 1; i >= 0; i--)
            LaunchHeads(catalogue, sides[i], headSides);
    }

    private void LaunchHeads(Content catalogue, Side side, Dictionary<Side, SceneObject> headSides)
    {
        var count = HeadsPerSide;
        for (var k = -(count / 2); k <= count / 2; k++)
        {
            var head = catalogue.Emit(rocketHeadTemplate!);
            head.Owner.Position = Owner.Position + (isBigFx ? WideOffsetOf(side, k) : Vector3.Zero);
            head.Owner.LocalAngle = (int)side * DegreesPerSide;
            // In the wide blast the middle head stands for its side.
            if (k == 0 && head.headTf is { } node)
                headSides[side] = node;
            head.Play(null);
            rocketHeads.Add(head);
        }
    }

    private static Vector3 WideOffsetOf(Side side, int k) =>
        side switch
        {
            Side.Right => new Vector3(WideOffset, WideOffset * k, 0),
            Side.Left => new Vector3(-WideOffset, WideOffset * k, 0),
            Side.Bottom => new Vector3(WideOffset * k, -WideOffset, 0),
            _ => new Vector3(WideOffset * k, WideOffset, 0),
        };
}
