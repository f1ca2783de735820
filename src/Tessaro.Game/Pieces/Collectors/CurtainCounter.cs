using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Collectors;

/// <summary>The badge on a curtain's lock bar: a chip of the curtain's colour and the chips still to come.</summary>
public sealed class CurtainCounter : ILiveContent, IAnimated
{
    public const string CollectClip = "Collect";

    /// <summary>Picks the drawing its object's board sprite shows.</summary>
    public required SetRandomSprite icon;
    public required TextRenderer txtCount;
    public IEffect? countFx;
    public ContentAnimator? animator;

    /// <summary>The icon shows a chip of the colour: the icon's pictures are the chip colours in their usual order.</summary>
    public void Setup(ItemColor color)
    {
        var index = ItemColorUtils.physiscalColors.IndexOf(color);
        if (index >= 0 && index < icon.sprites.Count)
            icon.Set(index);
    }

    public void SetCounter(int count, bool collect)
    {
        txtCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!collect)
            return;
        if (countFx is not null && Content.Instance?.Emit(countFx) is { } burst)
        {
            burst.Owner.Position = Owner.Position;
            burst.Play(null);
        }
        animator?.Play(CollectClip, null, ItemColor.Unknown);
    }

    public IEnumerable<string> GetAnimationNames() => [CollectClip];
}
