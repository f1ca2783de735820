using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    /// <summary>
    /// The game's animated progress bar: a rounded track with a fill driven by a slider, the count over it and, when
    /// given, milestone icons standing on the bar at their fractions.
    /// </summary>
    public static ProgressControl ProgressControl(
        SceneObject parent,
        Vector2 size,
        IReadOnlyList<(float At, string Icon)>? milestones = null
    )
    {
        var back = Image(parent, "ProgressControl", KitSprites.ProgressBack, size, ImageType.Sliced);
        var area = Node(back.Owner, "FillArea").Stretch(new Padding(6, 6, 6, 6));
        var fill = Image(area.Owner, "Fill", KitSprites.ProgressFill, default, ImageType.Sliced);
        fill.HitTarget = false;
        var slider = back.Owner.AddComponent(new Slider { Fill = fill.Rect, Interactable = false });
        slider.SetWithoutNotify(0f);
        foreach (var (at, icon) in milestones ?? [])
            Milestone(back.Owner, at, icon, size.Y);
        var text = Title(back.Owner, "", default, MathF.Max(KitText.Smallest, size.Y * 0.6f));
        text.Rect.Stretch(new Padding(20, 20, 0, 4));
        return back.Owner.AddComponent(new ProgressControl { progressSlider = slider, valueTxt = text });
    }

    static void Milestone(SceneObject bar, float at, string icon, float height)
    {
        var mark = Image(bar, "Milestone", icon, new Vector2(height * 1.7f, height * 1.7f));
        mark.Rect.AnchorMin = new Vector2(at, 0.5f);
        mark.Rect.AnchorMax = new Vector2(at, 0.5f);
        mark.Rect.AnchoredPosition = new Vector2(0, height * 0.2f);
        mark.PreserveAspect = true;
        mark.HitTarget = false;
    }
}
