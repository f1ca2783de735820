using Tessaro.BoardView;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>
/// The component of pieces that make other contents: it books, reserves and creates items ring by ring around a
/// slot or by flying them from the piece, and counts what it made.
/// </summary>
public partial class BaseContentGenerator : BaseContent
{
    /// <summary>The editor's marker for "no item".</summary>
    public const int EditorNoItem = 10000;
    public const float DefaultDelayGenerate = 0.1f;
    public const float DefaultGravityLockDuration = 0.3f;
    public const float FlightSpeed = 7;
    public const float FlightScaleFrom = 0.3f;
    public const float FlightScaleTo = 1;

    private static readonly WorldLocal<bool> reactionAdded = new(() => false);

    public ItemID generateItem;
    private ISlotContent? templateCache;
    public float delayGenerate = DefaultDelayGenerate;

    /// <summary>The boosters a random booster is drawn from, in this order.</summary>
    public static readonly IReadOnlyList<ItemID> boosterIDs =
    [
        ItemID.DiscoBall,
        ItemID.CrossGrayBomb,
        ItemID.GrayBomb,
        ItemID.Flyer,
    ];

    public List<SceneObject> flyPos = [];
    public CollectionEffect? flyEffect;
    public float gravityLockDuration = DefaultGravityLockDuration;

    /// <summary>Whether the slot-reservation cleaner is registered in this world.</summary>
    public static bool addedReaction
    {
        get => reactionAdded.Value;
        set => reactionAdded.Value = value;
    }

    /// <summary>The catalogue template of <see cref="generateItem"/>, fetched once.</summary>
    public virtual ISlotContent? GenerateTemplate =>
        templateCache ??= Content.Instance?.GetTemplate<ISlotContent>(generateItem);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterCleaner();
    }

    public static void RegisterCleaner()
    {
        if (addedReaction)
            return;
        Reaction.AddReaction<BaseContentGeneratorStackCleaner>();
        addedReaction = true;
    }

    public virtual bool CanGenerate() => true;

    /// <summary>Bookkeeping: booked with <paramref name="real"/> false (−1 gives a booking back), created with true.</summary>
    public virtual void OnGenerate(ItemID itemID, int count, bool real) { }

    public virtual int FlyerTargetMax(Slot s) => layer;

    public virtual void SetupNewContent(Slot slot, ISlotContent content) => content.SetMask(E_SortingState.InMap);

    /// <summary>Turns the editor's "no item" marker into <see cref="ItemID.None"/>.</summary>
    public virtual void OnValidate()
    {
        if ((int)generateItem == EditorNoItem)
            generateItem = ItemID.None;
    }

    /// <summary>The slots an item covers on arrival: the shape of a big template, else the target alone.</summary>
    protected List<Slot> CoveredSlots(Slot target, Side direction)
    {
        var template = GenerateTemplate;
        if (template is not { isBig: true } || template is not IBigObject big)
            return [target];
        var covered = new List<Slot>();
        foreach (var offset in big.Shape(direction))
        {
            if (Slot.allActive[target.position + offset] is { } cell)
                covered.Add(cell);
        }
        return covered;
    }

    /// <summary>Creates one generated content and settles its booking.</summary>
    protected ISlotContent? CreateOn(Slot slot, ItemColor itemColor, Side direction)
    {
        var template = GenerateTemplate;
        var created = template is null
            ? null
            : FieldAssistant.Add(template, slot, itemColor, false, null, direction, CrossDirection.Random, false);
        if (created is null)
        {
            OnGenerate(generateItem, -1, false);
            return null;
        }
        OnGenerate(generateItem, 1, true);
        SetupNewContent(slot, created);
        return created;
    }
}
