using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>An icon button with a red badge on its corner that shows a count, hidden at zero.</summary>
public sealed class BadgedIcon : Component
{
    private int count;

    public required Image Icon { get; set; }

    public required UiRect Badge { get; set; }

    public required Label BadgeText { get; set; }

    /// <summary>A count above this shows as "N+".</summary>
    public int MaxShown { get; set; } = 99;

    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            Show();
        }
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        Badge.Owner.SetActive(count > 0);
        BadgeText.Text =
            count > MaxShown
                ? string.Create(CultureInfo.InvariantCulture, $"{MaxShown}+")
                : count.ToString(CultureInfo.InvariantCulture);
    }
}

public static partial class Kit
{
    /// <summary>An icon that takes taps, with a count badge on its top right corner.</summary>
    public static BadgedIcon BadgedIcon(SceneObject parent, string icon, float size = 160f)
    {
        var image = Image(parent, "Icon", icon, new Vector2(size, size));
        image.PreserveAspect = true;
        image.Owner.AddComponent(new Button());
        var badge = Image(image.Owner, "Badge", KitSprites.Badge, new Vector2(64, 64));
        badge.Rect.Place(new Vector2(1, 1), badge.Rect.SizeDelta, new Vector2(6, 6));
        badge.HitTarget = false;
        var text = Title(badge.Owner, "", default, 36f);
        text.Rect.Stretch(new Padding(4, 4, 4, 8));
        return image.Owner.AddComponent(
            new BadgedIcon
            {
                Icon = image,
                Badge = badge.Rect,
                BadgeText = text,
            }
        );
    }
}
