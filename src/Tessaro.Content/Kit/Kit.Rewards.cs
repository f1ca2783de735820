using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    /// <summary>A short message on a dark rounded plate, as toasts show over the screen.</summary>
    public static Label Toast(SceneObject parent, string text, float width = 900f)
    {
        var plate = Image(parent, "Toast", KitSprites.Toast, new Vector2(width, 170), ImageType.Sliced);
        plate.HitTarget = false;
        var label = Title(plate.Owner, text, default, 46f);
        label.Rect.Stretch(new Padding(48, 48, 16, 22));
        // A long message takes a second line before it shrinks, so it never ends in an ellipsis.
        label.Wrap = true;
        return label;
    }

    /// <summary>A reward: its icon with the amount ("x3", "500", "30m") written over its lower right corner.</summary>
    public static Label Reward(SceneObject parent, string icon, string amount, float size = 150f)
    {
        var image = Image(parent, "Reward", icon, new Vector2(size, size));
        image.PreserveAspect = true;
        image.HitTarget = false;
        var label = Title(image.Owner, amount, default, MathF.Max(KitText.Smallest, size * 0.3f));
        label.Rect.Span(new Vector2(0, 0), new Vector2(1, 0.42f), new Padding(0, -10, 0, -12));
        label.Alignment = Alignment.BottomRight;
        return label;
    }

    /// <summary>A centred row of rewards, for win popups and chests.</summary>
    public static UiRect RewardRow(
        SceneObject parent,
        IReadOnlyList<(string Icon, string Amount)> rewards,
        float size = 150f
    )
    {
        var row = Node(parent, "Rewards", new Vector2(0, size));
        row.AnchorMin = new Vector2(0, 0.5f);
        row.AnchorMax = new Vector2(1, 0.5f);
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 36, ChildAlignment = Alignment.Center });
        foreach (var (icon, amount) in rewards)
            Reward(row.Owner, icon, amount, size);
        return row;
    }
}
