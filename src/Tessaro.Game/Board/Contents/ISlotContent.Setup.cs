using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Board;

public abstract partial class ISlotContent
{
    private const int ReadLayerFloor = 2;

    /// <summary>Places a content read from a level file into its slot.</summary>
    public void Setup(Slot target)
    {
        Owner.SetParent(canImpuls ? target.impulsTf : target.staticTf, keepWorld: false);
        Owner.LocalPosition = System.Numerics.Vector3.Zero;
        Owner.LocalScale = System.Numerics.Vector3.One;
        slot = target;
        target.AttachContent(this, false);
    }

    /// <summary>Set-up from a level record: colour, then layers, then the component's own reading.</summary>
    public virtual void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        var recordColor = info.GetParameter("color").ItemColor;
        if (recordColor == ItemColor.Unknown && randomColor)
            recordColor = SessionInfo.RandomMaskColor();
        Repaint(recordColor);
        var recordLayer = info.GetParameter("layer").Int;
        SetupLayer(recordLayer < ReadLayerFloor ? 1 : recordLayer);
        baseContent?.OnSetupByContentInfo(target, info);
    }

    /// <summary>Set-up of a content created during play.</summary>
    public virtual void OnSetup(Slot target, bool generateSlot)
    {
        if (randomColor && color == ItemColor.Unknown)
            Repaint(SessionInfo.RandomMaskColor());
        SetupLayer(GetLayerCount());
        baseContent?.OnSetup(target);
        if (!generateSlot)
            SpawnCreateEffect();
    }

    /// <summary>Runs after every content of the board exists.</summary>
    public virtual void OnLateSetup(Slot target, SlotContent info) => baseContent?.OnLateSetup(target, info);

    /// <summary>Sets the starting layer and shows it.</summary>
    public virtual void SetupLayer(int _layer)
    {
        MaxLayer = _layer;
        layer = _layer;
        OnChangeLayer(layer, false);
        baseContent?.SetupLayer(layer);
    }

    /// <summary>Layer visuals: the break clip, or the idle clip of the layer, then the component's visuals.</summary>
    public virtual void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        foreach (var animator in contentAims)
        {
            if (isBreakLayer)
                animator.Play(AnimName.DestroyAnim(newLayer), AnimName.IdleAnim(newLayer), color);
            else
                animator.Play(AnimName.IdleAnim(newLayer), null, ItemColor.Unknown);
        }
        if (isBreakLayer && hasAnimator)
            BreakLayerParameters(animator!, newLayer);
        baseContent?.OnChangeLayer(newLayer, isBreakLayer);
    }

    /// <summary>Tells a state-machine animator which layer broke and fires its destroy trigger.</summary>
    public static void BreakLayerParameters(ClipStateMachine animator, int layer)
    {
        animator.SetInt(AnimName.Layer_Hash, layer);
        animator.SetTrigger(AnimName.Destroy_Hash);
    }

    /// <summary>Rebuilds the linked look through the linked component, found on first use.</summary>
    public virtual void Rebuild()
    {
        contentLinked ??= baseContent as BaseContentLinked;
        contentLinked?.Rebuild();
    }

    /// <summary>
    /// Derives the layer reward of a content without a component from its own hit kinds, the first rule that applies
    /// winning; a template does it before <see cref="ValidatePoint"/>, or the content is worth no points at all.
    /// </summary>
    public void UpdateDestroyLayerReward() =>
        _destroyLayerReward =
            _hitByBomb && !_hitByNearMatch ? Project.layerScoreByBooster
            : _hitByNearMatchColor ? Project.layerScoreByColor
            : _hitByMatchAtPos || _hitByNearMatch || ingredient ? Project.layerScoreByMatch
            : 0;

    /// <summary>Rebuilds the points by layer: the last remaining layer is worth the most.</summary>
    public virtual void ValidatePoint()
    {
        if (!customPoint)
            FillLayerPoints(pointLayers, destroyLayerReward, GetLayerCount());
    }

    /// <summary>The points the content is worth now; flyers and bots choose targets by them.</summary>
    public virtual int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        if (destroying || (isContentGenerator && !CanGenerate()))
            return 0;
        var i = layer - 1;
        if (i >= 0 && i < pointLayers.Count)
            return pointLayers[i];
        return pointLayers.Count > 0 ? pointLayers[0] : 0;
    }
}
