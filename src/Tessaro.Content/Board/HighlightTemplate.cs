/*
 * Builds the glow node that a SlotHighlight shows over a cell, and hands it over switched off. The
 * glow carries the clip player while its child holds the sprite, so the breathing scales the child
 * and leaves the glow's own transform alone. Both Build overloads end in the generic one, which
 * differs only in the highlight type it creates.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Board;

/// <summary>The outline over hinted cells: a softly breathing glow on each cell, under the chips.</summary>
public static class HighlightTemplate
{
    private const string ArtPath = "Art";
    private const string BreatheClip = "Breathe";
    private const float BreatheSeconds = 1.2f;
    private const float BreatheScale = 1.08f;

    public static SlotHighlight Build(SceneObject root) => Build<SlotHighlight>(root);

    /// <summary>The outline of that kind: the hint's, or a tutorial's mark of one cell.</summary>
    public static T Build<T>(SceneObject root)
        where T : SlotHighlight, new()
    {
        var glow = new SceneObject("CellGlow", root);
        // The node's name is the path the clip's scale track looks up, so both must use ArtPath.
        var art = new SceneObject(ArtPath, glow);
        art.AddComponent(new BoardSprite { key = SlotTemplates.HighlightSprite, order = BoardOrders.Highlight });
        glow.AddComponent(new ClipPlayer { Clips = [Breathe()], DefaultClip = BreatheClip });
        glow.SetActive(false);
        return new T { cellGlow = glow, glowSprite = SlotTemplates.HighlightSprite };
    }

    /// <summary>
    /// Scale runs from 1 to 1.08 at 0.6 s and back to 1 at 1.2 s; equal end keys let the loop
    /// restart without a jump.
    /// </summary>
    private static EngineClip Breathe() =>
        new EngineClip(BreatheClip, BreatheSeconds, ClipWrap.Loop).Vectors(
            ArtPath,
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (BreatheSeconds * 0.5f, new Vector3(BreatheScale, BreatheScale, 1)),
            (BreatheSeconds, Vector3.One)
        );
}
