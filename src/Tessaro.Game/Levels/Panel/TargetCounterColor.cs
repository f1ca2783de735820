namespace Tessaro.Levels;

/// <summary>A colour goal's counter: its icon is the chip of the one colour it counts.</summary>
public class TargetCounterColor : TargetCounter
{
    public ItemColor _color = ItemColor.Unknown;

    /// <summary>One chip picture per physical colour, in physical order.</summary>
    public string[] sprites = [];

    /// <summary>The counted colour; setting a physical colour shows that colour's chip.</summary>
    public ItemColor color
    {
        get => _color;
        set
        {
            _color = value;
            if (iconImage is not null)
                iconImage.Sprite = IconSprite();
        }
    }

    /// <summary>The icon waits, hidden, until the panel shows the count beside it.</summary>
    public override void Enable()
    {
        base.Enable();
        iconImage?.Owner.SetActive(false);
    }

    public override void Show()
    {
        base.Show();
        iconImage?.Owner.SetActive(true);
    }

    protected override string? IconSprite()
    {
        var index = ItemColorUtils.physiscalColors.IndexOf(_color);
        return index >= 0 && index < sprites.Length ? sprites[index] : null;
    }
}
