namespace Tessaro.Rules;

/// <summary>
/// A light copy of one content in the smart generator's simulated board; as a generator's queue entry it carries
/// the planned colour code and path of the chip that generator will create.
/// </summary>
public sealed class GSlotContent : PoolableClass
{
    public const int InitCount = 19000;

    /// <summary>Codes from here up hold no plain colour and never match.</summary>
    public const int FirstUnmatchableCode = 64;

    private int code;
    private bool _isFalling;

    public int2? position;
    public GContentMovePath movePath = null!;
    public bool isBig;
    public int2? bigRoot;
    public List<int2>? bigSlots;
    public List<int2>? Shape;
    public bool needCheckFalling;
    public bool newLanded;

    /// <summary>The special chip's kind for code 128, as a <c>MatchThreeSwapRule.Combination.Type</c> value.</summary>
    public int boosterType;
    public GSlotContent? clone;

    /// <summary>The colour code; the search may still write it after the entry was handed to a generator.</summary>
    public int color
    {
        get => Volatile.Read(ref code);
        set => Volatile.Write(ref code, value);
    }

    /// <summary>Falling in the simulation; a record that stops falling is marked as just landed.</summary>
    public bool isFalling
    {
        get => _isFalling;
        set
        {
            newLanded = _isFalling && !value;
            _isFalling = value;
        }
    }

    public static void Init() => ClassPool<GSlotContent>.Init(InitCount);

    /// <summary>Warms the pool off the main thread at the first scene load.</summary>
    public static IEnumerator<object?> IE_Init()
    {
        Init();
        yield break;
    }

    /// <summary>A reset record stamped with the running search's owner id.</summary>
    public static GSlotContent Spawn(int color, int boosterType)
    {
        var record = ClassPool<GSlotContent>.Spawn(SmartGeneratorOwner.currentID);
        record.color = color;
        record.boosterType = boosterType;
        record.needCheckFalling = true;
        record.movePath = GContentMovePath.Spawn();
        record.position = null;
        record.isBig = false;
        record.bigRoot = null;
        record.bigSlots = null;
        record.Shape = null;
        record.newLanded = false;
        record._isFalling = true;
        record.clone = null;
        return record;
    }

    /// <summary>A copy with its own empty path; this record remembers it.</summary>
    public GSlotContent Clone()
    {
        var copy = Spawn(color, boosterType);
        copy.position = position;
        copy.isBig = isBig;
        copy.bigRoot = bigRoot;
        copy.bigSlots = bigSlots;
        copy.Shape = Shape;
        copy._isFalling = _isFalling;
        copy.newLanded = newLanded;
        clone = copy;
        return copy;
    }

    /// <summary>An open colour choice takes the colour its clone settled on.</summary>
    public void ApplyClone()
    {
        if (ColorCode.IsFixedMatchable(color) || clone is null)
            return;
        color = clone.color;
    }

    public bool IsMatchWith(GSlotContent other) => IsMatchWith(other.color);

    public bool IsMatchWith(int otherCode)
    {
        var own = color;
        return otherCode < FirstUnmatchableCode && own < FirstUnmatchableCode && (own & otherCode) != 0;
    }

    public override string ToString() => "pos " + position + " color " + color;
}
