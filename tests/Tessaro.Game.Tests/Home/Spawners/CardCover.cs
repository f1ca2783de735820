using Tessaro.Engine;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Home.Spawners;

/// <summary>
/// What hides a claim card: the screen's own graphics drawn after the card's plate that overlap it, and a mask above
/// the card that cuts it ("clipped").
/// </summary>
public static class CardCover
{
    public const string Clipped = "clipped";

    /// <summary>The names of the visible graphics of the card's canvas, other cards aside, drawn over the card.</summary>
    public static List<string> Over(World world, ClaimPrizePopup card)
    {
        var items = UiSystem.Of(world).Items();
        var drawn = items.Select(static item => item.Graphic).ToList();
        var plate = card.Owner.GetComponentsInChildren<Graphic>()[0];
        var bounds = plate.Rect.BoundsInView(plate.Rect.Rect);
        var canvas = Canvas.RootOf(card.Owner);
        var at = drawn.IndexOf(plate);
        List<string> cover =
        [
            .. drawn
                .Skip(at + 1)
                .Where(g => g.Color.A > 0 && Canvas.RootOf(g.Owner) == canvas && !Aside(g))
                .Where(g => g.Rect.BoundsInView(g.Rect.Rect).Overlaps(bounds))
                .Select(static g => g.Owner.Name),
        ];
        if (items[at].Clip is { } clip && clip.Intersect(bounds) != bounds)
            cover.Add(Clipped);
        return cover;
    }

    // Other cards may overlap this one, and toasts stand over everything by design.
    static bool Aside(Graphic graphic) =>
        graphic.Owner.GetComponentInParent<ClaimPrizePopup>() is not null
        || graphic.Owner.GetComponentInParent<Tessaro.Ui.TextPopup>() is not null;
}
