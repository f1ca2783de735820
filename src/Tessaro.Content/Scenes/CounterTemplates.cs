/*
 * Builds the goal counters of the top bar from one generic layout, so a plain goal and a colour
 * goal look alike and differ in their component type. Build makes the icon, number and tick under
 * a body object and returns the counter with references to them. The colour variant then adds its
 * list of chip sprites before passing the counter on.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Levels;

namespace Tessaro.Content.Scenes;

/// <summary>The goal counter of the top bar: the target's picture on a slot, the number left below it, a tick once met.</summary>
public static class CounterTemplates
{
    public const float Width = 170f;
    public const float Height = 190f;
    const float IconSize = 120f;
    const float TickSize = 84f;

    public static readonly Template<TargetCounter> Goal = new("TargetCounter", Build<TargetCounter>);

    /// <summary>A colour goal's counter, showing the chip of the colour it counts.</summary>
    public static readonly Template<TargetCounterColor> Color = new(
        nameof(TargetCounterColor),
        root =>
        {
            var shown = Build<TargetCounterColor>(root);
            // Entry i is the chip sprite of physiscalColors[i], so the sprites follow the order of
            // that list.
            shown.sprites = [.. ItemColorUtils.physiscalColors.Select(c => ColorChipSprites.For(c)!)];
            return shown;
        }
    );

    static T Build<T>(SceneObject root)
        where T : TargetCounter, new()
    {
        root.AddComponent(new UiRect { SizeDelta = new Vector2(Width, Height) });
        // Repeats the rect's size for the layout that holds the counters, so a change of size has
        // to reach both.
        root.AddComponent(new LayoutElement { PreferredWidth = Width, PreferredHeight = Height });
        var body = Kit.Kit.Node(root, "Body").Stretch();
        // Left without a sprite, since the target is not known until the counter is given a goal.
        var icon = Kit.Kit.Image(body.Owner, "Icon", null, new Vector2(IconSize, IconSize));
        icon.Rect.Place(new Vector2(0.5f, 1f), icon.Rect.SizeDelta, new Vector2(0, -8));
        icon.PreserveAspect = true;
        var number = Kit.Kit.Title(body.Owner, "", new Vector2(Width, 70), KitText.NumberSize);
        number.Rect.Place(new Vector2(0.5f, 0f), number.Rect.SizeDelta, new Vector2(0, 4));
        var tick = Kit.Kit.Image(body.Owner, "Tick", "ui/tick", new Vector2(TickSize, TickSize));
        // Stands at the bottom centre, over the number's place, and so starts hidden until the
        // goal is met.
        tick.Rect.Place(new Vector2(0.5f, 0f), tick.Rect.SizeDelta, new Vector2(0, 0));
        tick.Owner.SetActive(false);
        return new T
        {
            iconImage = icon,
            counter = number,
            tick = tick.Owner,
            animator = root.AddComponent(new CounterPunch { target = body.Owner }),
        };
    }
}
