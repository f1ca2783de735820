using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.BoardView;

/// <summary>A number text, such as bought moves, flying to its counter with the directed hop.</summary>
public class TextCollectionEffect : StrikeEffect
{
    private const float HopScale = 1.3f;

    public HopPath hop = new();
    public TextRenderer? txtValue;

    public void SetText(string text)
    {
        if (txtValue is not null)
            txtValue.Text = text;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        hop.Reset();
    }

    public override Vector3 GetNewPosition(Vector3 target)
    {
        Owner.LocalScale = new Vector3(HopScale);
        return hop.Next(startPosition, target, DeltaTime, directed: true);
    }
}
