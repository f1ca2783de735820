using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.GameCore;

namespace Tessaro.Board;

/// <summary>
/// Base of everything that sits in a slot: chips, blocks, modifiers and goal items. Kind flags are computed once
/// from the template (<see cref="PrepareTemplate"/>), so the hot board code reads flags instead of testing classes.
/// A content may delegate colour, layers, hit kinds and set-up to one <see cref="BaseContent"/> on its object.
/// </summary>
public abstract partial class ISlotContent : ILiveContent, ISounded, IAnimated, IDestroyable
{
    /// <summary>The last index of the remembered-context arrays in use: the 30th context starts them afresh.</summary>
    public const int MaxHittedContextIdx = 29;

    private const int ContextMemory = 30;

    public SceneObject? collectTf;
    public Component? icon;
    public float collectScaleFrom = 1;
    public float collectScaleTo = 1;
    public SceneObject? skeletonTemplate;
    public bool ignoreValidateRendererLayer;
    public bool customPoint;
    public List<int> pointLayers = [];

    public bool isChip;
    public bool isSimpleChip;
    public bool isBomb;
    public bool ingredient;
    public bool isBlock;
    public bool isModifier;
    public bool isProtectModifier;
    public bool canReaction;
    public bool isStopFallingModifier;
    public bool isBlockFallingModifier;
    public bool isSpreadModifier;
    public bool isBlockSpreadModifier;
    public bool isFollowContentModifier;
    public bool isBig;
    public bool isLinkedBlock;
    public bool isGroupContent;
    public bool canContainModifier = true;
    public bool groupContentRenderer;
    public bool isContentGenerator;
    public bool notGoalItem;
    public bool notFlyerTarget;
    public bool canImpuls;
    public bool isCheMap;
    public bool hasBaseContent;
    public BaseContent? baseContent;
    public BaseContentGenerator? generator;
    public ItemID generatorItem;
    public int generatorItemCount;
    public int layerCount = 1;
    public int _layer;
    public int _maxLayer;
    public int _destroyLayerReward;
    public float delayDestroyEffect;
    public float waitDelayDetach;
    public float waitDelayDestroy;
    public readonly ReusableWait delay_2 = new();
    public bool randomColor;
    public SetSpriteColor[] setSpriteColors = [];
    public ItemColor _color = ItemColor.Unknown;
    public BaseContentLinked? contentLinked;
    public bool _hitByNearMatch;
    public bool _hitByNearMatchColor;
    public bool _hitByBomb;
    public bool _hitByMatchAtPos;
    public bool _hitByMatchColorAtPos;
    public IBigObject? bigObject;
    public bool swapping;
    public SimpleChip? simpleChip;
    public bool destroyBySM;
    public List<Component> chipMaskSprites = [];
    public List<Component> chipMaskSkeAnims = [];
    public int modifierOrder;
    public int destroyOrder;
    public bool hasDirection;
    public Side _direction = Side.Top;
    public ItemID spreadItemID;
    public bool smartBooster;

    /// <summary>The factor of the layer reward, 1 on every template: without it no content is worth any points.</summary>
    public int score = 1;
    public bool hasSlot;
    public Slot? _slot;
    public readonly Event OnChangedSlotEvent = new();
    public ContentAnimator[] contentAims = [];
    public bool hasAnimation;

    /// <summary>The state-machine animator that parameters drive (layer, destroy, falling), when the template has one.</summary>
    public ClipStateMachine? animator;
    public bool hasAnimator;
    public ContentSound? sound;
    public bool hasSound;
    public List<SetSortingLayer> setSortingLayers = [];
    public bool isActiveContent = true;
    public bool hasCreateEffect;
    public IEffect? createEffect;
    public bool hasDestroyingEffect;
    public IEffect? destroyingEffect;
    public SceneObject? destroyFxPos;
    public HitContext? context;
    public bool isListenContentDestroy;
    public HitContext?[] hittedContext = new HitContext?[ContextMemory];
    public int hittedContextCount;
    public HitContext?[] multiHitContext = new HitContext?[ContextMemory];
    public int multiHitContextCount;

    /// <summary>Slots whose gravity lock this content holds; released when it is killed.</summary>
    public readonly List<Slot> gravityLockSlots = [];
    public bool _isMatchableChip;
    public bool flashing;
    public bool NoSendOnTargetLayerChanged;
    public bool canDestroy = true;
    public bool canDestroyIgnoreLayer = true;
    public bool neverDestroy;
    public readonly Event OnPrepareDestroy = new();
    public bool ignoreNextCombo;
    public bool _destroying;
    public bool targeted;
    public bool sentPrepareToDestroy;
    public readonly ReusableWait delay_1 = new();

    /// <summary>The shared list of falling chips, kept by <see cref="IChip"/>.</summary>
    public static List<IChip> fallingChips => IChip.fallingChipList;

    /// <summary>The content's colour, on its component when it has one.</summary>
    public ItemColor color
    {
        get => hasBaseContent ? baseContent!.color : _color;
        set
        {
            if (hasBaseContent)
                baseContent!.color = value;
            else
                _color = value;
        }
    }

    /// <summary>The content's direction; it changes only when <see cref="hasDirection"/>.</summary>
    public Side Direction
    {
        get => _direction;
        set
        {
            if (hasDirection)
                _direction = value;
        }
    }

    /// <summary>The slot holding the content; a change calls <see cref="OnChangeSlot"/>.</summary>
    public Slot? slot
    {
        get => _slot;
        set
        {
            if (ReferenceEquals(_slot, value))
                return;
            _slot = value;
            hasSlot = value is not null;
            OnChangeSlot();
        }
    }

    /// <summary>The current layer, on the component when there is one.</summary>
    public virtual int layer
    {
        get => hasBaseContent ? baseContent!.layer : _layer;
        set
        {
            if (hasBaseContent)
                baseContent!.layer = value;
            else
                _layer = value;
            if (groupContentRenderer)
                GroupContentRenderer.Rebuild(itemID);
        }
    }

    public int MaxLayer
    {
        get => hasBaseContent ? baseContent!.MaxLayer : _maxLayer;
        set
        {
            if (hasBaseContent)
                baseContent!.MaxLayer = value;
            else
                _maxLayer = value;
        }
    }

    /// <summary>The reward of one destroyed layer, times <see cref="score"/>.</summary>
    public virtual int destroyLayerReward =>
        score * (hasBaseContent ? baseContent!.destroyLayerReward : _destroyLayerReward);

    public virtual bool hitByNearMatch() => hasBaseContent ? baseContent!.hitByNearMatch : _hitByNearMatch;

    public virtual bool hitByNearMatchColor() =>
        hasBaseContent ? baseContent!.hitByNearMatchColor : _hitByNearMatchColor;

    public virtual bool hitByBomb() => hasBaseContent ? baseContent!.hitByBomb : _hitByBomb;

    public virtual bool hitByMatchAtPos() => hasBaseContent ? baseContent!.hitByMatchAtPos : _hitByMatchAtPos;

    public virtual bool hitByMatchColorAtPos() =>
        hasBaseContent ? baseContent!.hitByMatchColorAtPos : _hitByMatchColorAtPos;

    public virtual int GetLayerCount() => hasBaseContent ? baseContent!.GetLayerCount() : layerCount;

    public virtual bool CanGenerate() => generator?.CanGenerate() ?? true;

    public virtual int FlyerTargetMax(Slot s) =>
        generator is not null ? generator.FlyerTargetMax(s)
        : this is I_ContentGenerator contentGenerator ? contentGenerator.FlyerTargetMax(s)
        : layer;

    public virtual bool CanDestroy() => canDestroy;

    public virtual bool CanHit() => isActiveContent && !destroying;

    /// <summary>Writes the colour and repaints every sprite-colour part.</summary>
    public static void Repaint(ISlotContent coloredObject, ItemColor _color)
    {
        coloredObject.color = _color;
        foreach (var part in coloredObject.setSpriteColors)
            part.SetColor(_color, false);
    }

    /// <summary>Repaints this content.</summary>
    public void Repaint(ItemColor newColor) => Repaint(this, newColor);

    /// <summary>Finds the template's sorting parts once, inactive ones included, when the template is prepared.</summary>
    protected override void OnPrepare()
    {
        base.OnPrepare();
        if (Owner is { } root)
            setSortingLayers = root.GetComponentsInChildren<SetSortingLayer>(includeInactive: true);
    }

    /// <summary>Refreshes every sorting part for a drawing state.</summary>
    public void SetSortingLayer(E_SortingState sortingState)
    {
        foreach (var part in setSortingLayers)
            part.Refresh(sortingState);
    }

    /// <summary>Shows the chip's sprites only outside the board mask (falling in from above) or everywhere.</summary>
    public void SetMask(E_SortingState state)
    {
        var mode =
            state == E_SortingState.OutMap
                ? Engine.Graphics.MaskInteraction.VisibleOutsideMask
                : Engine.Graphics.MaskInteraction.None;
        // Listed parts when the template names them; otherwise everything the content draws.
        if (chipMaskSprites.Count > 0)
        {
            foreach (var part in chipMaskSprites)
            {
                if (part is Engine.Graphics.Renderer renderer)
                    renderer.MaskInteraction = mode;
            }
            return;
        }
        foreach (var renderer in Owner.GetComponentsInChildren<Engine.Graphics.Renderer>(includeInactive: true))
        {
            if (renderer is not Engine.Graphics.SpriteMask)
                renderer.MaskInteraction = mode;
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        ignoreNextCombo = false;
        _destroying = false;
        targeted = false;
        sentPrepareToDestroy = false;
        SetSortingLayer(E_SortingState.Idle);
        Enabled = true;
        context = null;
        ResetHitContext();
        bigObject = isBig ? this as IBigObject : null;
        flashing = false;
        ActiveRenderer(true);
        spreadItemID = ItemID.None;
        destroyBySM = false;
        // A pooled special chip must not remember that the smart generator made it in an earlier life.
        smartBooster = false;
        OnPrepareDestroy.RemoveAllListeners();
        LevelRule.RaiseMatchDate();
        killed = false;
    }

    public override void Kill()
    {
        // Hide during a content's own destroy routine must not pool it twice.
        if (killed)
            return;
        killed = true;
        // The owner's pooling does not reach its component: a linked one must stop listening to its slot here.
        (baseContent as BaseContentLinked)?.StopListening();
        CountBookHunt();
        targeted = false;
        slot = null;
        ignoreNextCombo = false;
        foreach (var locked in gravityLockSlots)
            locked.gravityLock = false;
        gravityLockSlots.Clear();
        ResetHitContext();
        createByDisco = false;
        destroyBySM = false;
        OnPrepareDestroy.RemoveAllListeners();
        SetMask(E_SortingState.OutMap);
        base.Kill();
    }

    /// <summary>True between <see cref="Kill"/> and the next <see cref="Initialize"/>.</summary>
    public bool killed { get; private set; }

    public virtual void ChipSetUp(bool generateSlot) { }

    public virtual void OnChangeSlot() { }

    public virtual void AddContentReaction() { }

    public virtual string ValidateLevelByType(Levels.LevelDesign levelDesign) => "";

    public virtual void Serialize(System.Xml.Linq.XElement xContent) { }

    public virtual void Deserialize(System.Xml.Linq.XElement xContent, Levels.SlotContent slotContent) { }

    /// <summary>Whether a simple chip can take part in a match now.</summary>
    public static bool IsMatchableChip(ISlotContent? content, bool includeFalling, bool includeSwapping)
    {
        if (content is null || !content.isSimpleChip)
            return false;
        content._isMatchableChip = false;
        var chip = (IChip)content;
        var next = chip.nextSlot;
        if (next is null || !next.isActiveSlot || next.gravityLock || content.destroying || content.targeted)
            return false;
        if ((!includeFalling && chip.isFalling) || (!includeSwapping && content.swapping))
            return false;
        foreach (var modifier in next.modifiers)
        {
            if (modifier.isProtectModifier)
                return false;
        }
        content._isMatchableChip = true;
        return true;
    }
}
