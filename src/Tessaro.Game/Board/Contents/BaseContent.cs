/*
 * Decides for one board piece which hits reach it, what its current layer is worth and how that
 * layer looks and sounds, while the hit itself is carried out by the owning content. A match
 * arrives through OnHitSolution, which picks by hit kind and colour and calls the owner's Hit;
 * CanHitWithContext answers whether a given context may hit at all. Layer changes go through
 * OnChangeLayer, which drives break effects, clips and layer objects. Layers count from 1, so
 * points and layer objects sit at index layer - 1. The reward must be derived before ValidatePoint
 * spreads it over the layers.
 */
using System.Collections;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>
/// The component most pieces carry beside their slot content: colour, layers and their visuals, points per layer,
/// the hit kinds that reach the piece and its hit test. The owner delegates all of these to it.
/// </summary>
public class BaseContent : ILiveContent, IAnimated
{
    /// <summary>How the layer objects are shown.</summary>
    public enum ShowLayerType
    {
        Current = 0,
        AllBelow = 1,
        /// <summary>
        /// OnChangeLayer leaves the layer objects and clips alone in this mode, so a subclass has
        /// to show the layer itself.
        /// </summary>
        Custom = 100,
    }

    /// <summary>
    /// When true, ValidatePoint keeps pointLayers as it stands instead of filling it from
    /// destroyLayerReward.
    /// </summary>
    public bool customPoint;
    public List<int> pointLayers = [];
    public ISlotContent? content;
    public SetSpriteColor[] spriteColors = [];
    public ContentAnimator? contentAnim;
    /// <summary>
    /// Guards the null-forgiving use of contentAnim in PlayLayerClip, so it may be true only while
    /// contentAnim is set; hasSound and sound are tied in the same way.
    /// </summary>
    public bool hasContentAnim;
    public ContentSound? sound;
    public bool hasSound;
    public int posXInBig;
    public int posYInBig;
    public Slot? slotInMap;
    public bool hitByNearMatch;
    public bool hitByNearMatchColor;
    public bool hitByBomb;
    public bool hitByMatchAtPos;
    public bool hitByMatchColorAtPos;

    /// <summary>A context that breaks this cell cannot hit another cell of the same owner.</summary>
    public bool blockHitContext = true;
    public IEffect? destroyingEffect;
    public ShowLayerType showLayerType;
    public List<SceneObject?> layerObjects = [];
    /// <summary>
    /// Indexed by the layer that remains after a break, unlike layerObjects: going from 3 to 2
    /// spawns entry 2, and breaking the last layer spawns entry 0.
    /// </summary>
    public List<SpawnEffect?> layerDestroyEffects = [];
    public readonly Foundation.Event OnShake = new();
    public int destroyLayerReward;
    private ItemColor _color = ItemColor.Unknown;
    private int _layer;

    public virtual int layer
    {
        get => _layer;
        set => _layer = value;
    }

    public int MaxLayer { get; set; }

    /// <summary>The piece's colour; writing it recolours every sprite-colour part.</summary>
    public ItemColor color
    {
        get => _color;
        set
        {
            _color = value;
            foreach (var part in spriteColors)
                part.SetColor(value, false);
        }
    }

    /// <summary>
    /// At least 1, so a piece without layer objects still gets points for one layer.
    /// </summary>
    public int GetLayerCount() => Math.Max(1, layerObjects.Count);

    /// <summary>
    /// Passes false for the break flag, so setting up a piece shows its layer without spawning a
    /// break effect.
    /// </summary>
    public void SetupLayer(int newLayer)
    {
        MaxLayer = newLayer;
        layer = newLayer;
        OnChangeLayer(newLayer, false);
    }

    /// <summary>Derives the layer reward from the hit kinds; the first rule that applies wins.</summary>
    public void UpdateDestroyLayerReward() =>
        destroyLayerReward =
            hitByBomb && !hitByNearMatch ? Project.layerScoreByBooster
            : hitByNearMatchColor ? Project.layerScoreByColor
            : hitByMatchAtPos ? Project.layerScoreByMatch
            : hitByMatchColorAtPos ? Project.layerScoreByColor
            : hitByNearMatch ? Project.layerScoreByMatch
            : content?.ingredient == true ? Project.layerScoreByMatch
            : 0;

    public virtual void ValidatePoint()
    {
        if (!customPoint)
            FillLayerPoints(pointLayers, destroyLayerReward, GetLayerCount());
    }

    public virtual int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        if (!Owner.ActiveSelf)
            return 0;
        if (this is BaseContentGenerator generator && !generator.CanGenerate())
            return 0;
        // With two entries, layer 2 reads index 1, while layers 0 and 3 score nothing instead of
        // running out of range.
        return layer >= 1 && layer <= pointLayers.Count ? pointLayers[layer - 1] : 0;
    }

    /// <summary>The hit test: not remembered, and a reason that this piece's hit kinds accept.</summary>
    public virtual bool CanHitWithContext(HitContext? context, bool ignoreLayer)
    {
        if (context is null || content is null || !content.CanHit())
            return false;
        // A context already in the owner's hit list is refused, so one blast or match does not
        // count twice on the same piece.
        if (HitContext.Contain(content.hittedContext, content.hittedContextCount, context))
            return false;
        // Ingredients ignore universal hits and answer to their own reason only on their last
        // layer.
        return context.reason switch
        {
            HitReason.Universal => !content.ingredient,
            HitReason.Matching => AcceptsMatch(context),
            HitReason.BombExplosion => hitByBomb,
            HitReason.Ingredient => content.ingredient && content.layer == 1,
            _ => false,
        };
    }

    /// <summary>A match at <paramref name="hitPos"/>: the owner is hit once when one of its match kinds applies.</summary>
    public virtual bool OnHitSolution(int2 hitPos, HitContext context)
    {
        if (content is null)
            return false;
        var colourAgrees = context.matchColor == color;
        // The kinds are joined with "or", so a piece with several matching kinds still loses one
        // hit per call. The colour kinds also need the match colour to equal the piece's.
        var applies =
            (hitByNearMatch && content.IsNearMatchHitSolution(hitPos, context))
            || (hitByMatchAtPos && content.IsMatchAtPosHitSolution(hitPos, context))
            || (hitByNearMatchColor && colourAgrees && content.IsNearMatchHitSolution(hitPos, context))
            || (hitByMatchColorAtPos && colourAgrees && content.IsMatchAtPosHitSolution(hitPos, context));
        if (!applies)
            return false;
        content.Hit(context, false);
        return true;
    }

    public virtual void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        if (isBreakLayer && newLayer < layerDestroyEffects.Count)
            layerDestroyEffects[newLayer]?.Spawn(color);
        if (showLayerType == ShowLayerType.AllBelow)
            ShowAllBelowLayer(newLayer);
        else if (showLayerType == ShowLayerType.Current)
            ShowOnlyCurrentLayer(newLayer);
    }

    public void ShowOnlyCurrentLayer(int newLayer)
    {
        PlayLayerClip(newLayer);
        // Layer 2 of three shows only index 1. Layer 0 keeps the first object visible, so the
        // piece does not vanish before its destruction has played.
        for (var i = 1; i <= layerObjects.Count; i++)
            layerObjects[i - 1]?.SetActive(i == newLayer || (newLayer == 0 && i == 1));
    }

    public void ShowAllBelowLayer(int newLayer)
    {
        PlayLayerClip(newLayer);
        // Layer 2 of three shows indexes 0 and 1; layer 0 again keeps the first.
        for (var i = 1; i <= layerObjects.Count; i++)
            layerObjects[i - 1]?.SetActive(i <= newLayer || (newLayer == 0 && i == 1));
    }

    /// <summary>Plays the destroying effect; ends in the step in which it starts.</summary>
    public virtual IEnumerator Destroying()
    {
        // Nothing here yields a frame, so ISlotContent.Destroying moves straight on to detaching;
        // an override that yields keeps the piece in its slot longer.
        if (destroyingEffect is null)
            yield break;
        var effect = Content.Instance?.Emit(destroyingEffect);
        if (effect is null)
            yield break;
        effect.Owner.Position = Owner.Position;
        effect.Repaint(color);
        effect.Play(null);
    }

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) { }

    /// <summary>Keeps the colour inside the session's colours.</summary>
    public virtual void OnSetup(Slot slot)
    {
        var sessionColors = SessionInfo.current?.colorMask.Values;
        if (sessionColors is not null && sessionColors.Contains(color))
            return;
        // Goes through the owner's Repaint rather than setting color here, which would reach only
        // this component's sprite parts.
        if (content is not null)
            content.Repaint((ItemColor)Utils.GetRandom(sessionColors?.Select(c => (int)c).ToList()));
    }

    public virtual void OnLateSetup(Slot slot, SlotContent info) { }

    public virtual void OnStartDestroying() { }

    public virtual IEnumerable<string> GetAnimationNames() => [];

    private bool AcceptsMatch(HitContext context)
    {
        // The plain match kinds take a match of whatever colour, so they are tested before the
        // colour kinds.
        if (hitByNearMatch || hitByMatchAtPos)
            return true;
        return (hitByNearMatchColor || hitByMatchColorAtPos) && context.matchColor == color;
    }

    private void PlayLayerClip(int newLayer)
    {
        // Layer 0 has no clip of its own. From 1 up the names wrap, so layer 12 plays the clips
        // numbered 1.
        if (newLayer < 1)
            return;
        if (hasContentAnim)
            contentAnim!.Play(AnimName.DestroyAnim(newLayer), AnimName.IdleAnim(newLayer), color);
        if (hasSound)
            sound!.Play(AnimName.DestroyAnim(newLayer));
    }
}
