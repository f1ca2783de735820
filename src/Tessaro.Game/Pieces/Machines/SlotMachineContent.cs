using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;

namespace Tessaro.Pieces.Machines;

/// <summary>
/// The slot machine's reels. Its layer is the reel state: 4 blank, 3 the first reel shows the chosen item, 2 two
/// reels, 1 all three, which pays the item out; after that the reels stay as they are.
/// </summary>
public sealed class SlotMachineContent : BaseContentGenerator
{
    public const int Blank = 4;
    public const int Reels = 3;

    public List<SceneObject> slotSprites = [];
    public List<SlotGenerator.Case> cases = [];
    public bool spawning;
    private int reels = Blank;

    /// <summary>Looked up every time: the item on the reels changes.</summary>
    public override ISlotContent? GenerateTemplate =>
        generateItem == ItemID.None ? null : Content.Instance?.GetTemplate<ISlotContent>(generateItem);

    public override int layer
    {
        get => reels;
        set
        {
            if (spawning)
                return;
            reels = value;
            base.layer = value;
            ShowReels(value);
        }
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        generateItem = ItemID.None;
        spawning = false;
        MaxLayer = Blank;
        layer = Blank;
    }

    private void ShowReels(int state)
    {
        if (state == Blank)
            generateItem = ItemID.None;
        else if (state == Reels)
            generateItem = GetGenerateItemID();
        var lit = state is >= 1 and <= Reels ? Blank - state : 0;
        var sprite = generateItem == ItemID.None ? null : SpriteManager.Instance.GetSprite(generateItem, 0);
        for (var i = 0; i < slotSprites.Count; i++)
            ShowReel(slotSprites[i], i < lit ? sprite : null);
        if (state == 1)
            PayOut();
    }

    private void ShowReel(SceneObject window, string? sprite)
    {
        window.SetActive(sprite is not null);
        if (sprite is null || window.GetComponent<SpriteRenderer>() is not { } reel)
            return;
        if (World.Services.TryGet<SpriteLibrary>(out var library) && library.Find(sprite) is { } found)
            reel.Sprite = found;
    }

    // Three of the item fly to plain chips or empty cells; then the machine is spent.
    private void PayOut()
    {
        spawning = true;
        var targets = FindTargetsSimpleChipOrEmpty(true, true).GetRandom(Reels);
        GenerateItemFlyToTarget(targets, Side.Top);
        content?.DoHit(null, true);
    }

    /// <summary>A weighted case of the level, or a random booster when the draw passes every weight.</summary>
    public ItemID GetGenerateItemID()
    {
        if (cases.Count > 0)
        {
            var draw = EngineRandom.Range(0f, 1f);
            var sum = 0f;
            foreach (var entry in cases)
            {
                sum += entry.weight;
                if (draw <= sum && Enum.TryParse<ItemID>(entry.content?.name, out var id))
                    return id;
                if (draw <= sum)
                    break;
            }
        }
        return boosterIDs[EngineRandom.Range(0, boosterIDs.Count)];
    }

    /// <summary>Spins the reels back to blank; an animation event may call it.</summary>
    public void React() => layer = Blank;
}
