using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.LiveOps;
using Tessaro.Popups;

namespace Tessaro.Content.Popups.Level;

/// <summary>The page dots of the start popup's strips: small pale dots, the current page's larger and gold.</summary>
public static class StripDots
{
    const string Sprite = "ui/page_dot";
    const float Slot = 40f;
    const float OnSize = 34f;
    const float OffSize = 24f;
    const float OffAlpha = 0.6f;

    /// <summary>One dot: a toggle whose on look is the current page's.</summary>
    public static Toggle Dot(SceneObject parent)
    {
        var dot = Kit.Kit.Node(parent, "Dot", new Vector2(Slot, Slot));
        dot.Owner.AddComponent(new LayoutElement { PreferredWidth = Slot, PreferredHeight = Slot });
        var off = Kit.Kit.Image(dot.Owner, "Off", Sprite, new Vector2(OffSize, OffSize));
        off.Color = Palette.White.WithAlpha(OffAlpha);
        off.HitTarget = false;
        var on = Kit.Kit.Image(dot.Owner, "On", Sprite, new Vector2(OnSize, OnSize));
        on.Color = Palette.Rim;
        on.HitTarget = false;
        return dot.Owner.AddComponent(
            new Toggle
            {
                Checkmark = on,
                OffMark = off,
                Interactable = false,
            }
        );
    }

    /// <summary>Keeps the row's dots on the strip's current page.</summary>
    public static SnapPageDots Follow(SceneObject row, ScrollSnap snap, bool hideSingle) =>
        row.AddComponent(new SnapPageDots { snap = snap, hideSingle = hideSingle });
}
