using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Big;
using Tessaro.Pieces.Spawners;

namespace Tessaro.Game.Tests.Pieces.Spawners;

/// <summary>What the spawning pieces leave on the board when they are broken, and how often they do it.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class ReleaseTests
{
    /// <summary>Level, the piece's root cell, the blasts that break it, what it releases, how many, with how many layers.</summary>
    public static TheoryData<string, int, int, int, ItemID, int, int> Releases =>
        new()
        {
            // The bush sows its own four cells and the twelve around them.
            { "bush", 2, 2, 4, ItemID.BaiCo, 16, 2 },
            { "color_glass_bottle", 3, 3, 2, ItemID.ColorWoodBox, 9, 2 },
            // Its row and its column of seven, its own cell counted once.
            { "water_bucket", 3, 3, 1, ItemID.BaiCo, 13, 1 },
            { "seed_box", 3, 3, 2, ItemID.BaiCo, 3, 2 },
        };

    [Theory]
    [MemberData(nameof(Releases))]
    public void ABrokenSpawnerLeavesItsItemsWithTheirLayers(
        string level,
        int x,
        int y,
        int blasts,
        ItemID item,
        int count,
        int layers
    )
    {
        using var player = PieceLevelPlayer.Entered();
        player.Start(level);
        var reports = ErrorReport.Count;
        var piece = Slot.allActive[int2.Get(x, y)]!.block!;
        var released = new Release(item);

        for (var i = 0; i < blasts; i++)
            Assert.True(piece.Hit(Blast(), false), $"blast {i + 1}");
        released.Watch(player, 120);

        Assert.Equal(count, released.layers.Count);
        Assert.All(released.layers.Values, l => Assert.Equal(layers, l));
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void TheBottleSpillsCratesOfItsOwnColourAndOnlyItsColourBreaksItOnceCracked()
    {
        using var player = PieceLevelPlayer.Entered("color_glass_bottle");
        var bottle = Slot.allActive[int2.Get(3, 3)]!.block!;

        Assert.True(bottle.hitByNearMatch());
        Assert.True(bottle.Hit(Blast(), false));
        Assert.False(bottle.hitByNearMatch());
        Assert.True(bottle.hitByNearMatchColor());
        Assert.True(bottle.Hit(Blast(), false));
        player.Step(120);

        var crates = Released(ItemID.ColorWoodBox);
        Assert.NotEmpty(crates);
        Assert.All(crates, c => Assert.Equal(bottle.color, c.color));
    }

    [Fact]
    public void AnIceMakerFreezesChipsEachRoundAndGoesAfterItsLast()
    {
        using var player = PieceLevelPlayer.Entered("ice_maker");
        var reports = ErrorReport.Count;
        var maker = (IceMaker)Slot.allActive[int2.Get(2, 2)]!.block!;
        var cubes = maker.MaxLayer;

        for (var i = 0; i < cubes; i++)
            Assert.True(maker.Hit(Blast(), false));
        // Emptied with a round left, it stands its cubes up again and freezes chips a second later.
        Assert.False(maker.destroying);
        Assert.Equal(cubes, maker.layer);
        Assert.Equal(cubes, maker.curItems.Count);
        player.Step(150);
        Assert.Equal(BigSpawnerFreeze, Released(ItemID.IceFollowContent).Count);

        for (var i = 0; i < cubes; i++)
            Assert.True(maker.Hit(Blast(), false));
        Assert.True(maker.destroying);
        player.Step(240);
        Assert.Equal(2 * BigSpawnerFreeze, Released(ItemID.IceFollowContent).Count);
        Assert.Empty(ILiveContent.GetAll(ItemID.IceMaker));
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void APowerUpEmptiesAnIceMakerAtOnce()
    {
        using var player = PieceLevelPlayer.Entered("ice_maker");
        var maker = (IceMaker)Slot.allActive[int2.Get(2, 2)]!.block!;
        var spawner = (IceMakerContent)maker.baseContent!;

        Assert.True(maker.Hit(Universal(), false));

        Assert.Equal(1, spawner.spawnCount);
        Assert.Equal(maker.MaxLayer, maker.layer);
        player.Step(150);
        Assert.Equal(BigSpawnerFreeze, Released(ItemID.IceFollowContent).Count);
    }

    [Fact]
    public void AGummyMakerWrapsTwoCandiesAndEachScattersItsBears()
    {
        using var player = PieceLevelPlayer.Entered("gummy_maker");
        var reports = ErrorReport.Count;
        var maker = Slot.allActive[int2.Get(2, 2)]!.block!;

        while (!maker.destroying)
            Assert.True(maker.Hit(Blast(), false));
        player.Step(150);

        var candies = ILiveContent.GetAll(ItemID.GummyWrappedCandy).OfType<GummyWrappedCandy>().ToList();
        Assert.Equal(GummyMakerContent.Releases, candies.Count);
        // Each lands whole on two free cells, its look turned the way it lies.
        Assert.All(candies, c => Assert.Equal(2, ((IBigObject)c).GetSlots().Count));
        Assert.All(candies, c => Assert.Equal(c.Direction, c.rotate));
        // A resting candy fills its cells: no gummy may be sent there, which would wipe the candy away.
        var free = BaseContentGenerator.FindTargetsSimpleChipOrEmpty(true, false);
        Assert.Empty(
            candies.SelectMany(c => ((IBigObject)c).GetSlots()).Where(free.Contains).Select(s => s.position.ToString())
        );

        var candy = candies[0];
        while (!candy.destroying)
            Assert.True(candy.Hit(Blast(), false));
        player.Step(150);

        Assert.Equal(candy.generatorItemCount, ILiveContent.GetAll(ItemID.GummyCandy).Count);
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void WithRoomForOneCandyTheGummyMakerReleasesOneAndTheSecondFindsItsPlaceTaken()
    {
        using var player = PieceLevelPlayer.Entered("gummy_maker");
        var maker = Slot.allActive[int2.Get(2, 2)]!.block!;
        // Every cell but one pair at the bottom is taken by flights already on their way.
        var room = new[] { int2.Get(5, 0), int2.Get(6, 0) };
        BaseContentGenerator.stack.AddRange(Slot.allActive.Values.Where(s => !room.Contains(s.position)));

        while (!maker.destroying)
            Assert.True(maker.Hit(Blast(), false));
        player.Step(150);

        var candy = Assert.Single(ILiveContent.GetAll(ItemID.GummyWrappedCandy));
        Assert.Equal(room, ((IBigObject)candy).GetSlots().Select(s => s.position).OrderBy(p => p.x));
        Assert.Equal(Side.Right, ((GummyWrappedCandy)candy).Direction);
        Assert.Equal(Side.Right, ((GummyWrappedCandy)candy).rotate);
    }

    [Fact]
    public void ASeedBoxThrowsOntoBareCellsUntilTheLawnGoalNeedsNoMore()
    {
        using var player = PieceLevelPlayer.Entered("seed_box");
        var box = Slot.allActive[int2.Get(3, 3)]!.block!;
        var lawn = new Release(ItemID.BaiCo);
        var hits = 0;

        while (box.Hit(Blast(), false))
        {
            lawn.Watch(player, 90);
            hits++;
            Assert.True(hits < 10, "the box never reached its limit");
        }

        // A goal of six lawns and three seeds a throw: two throws, each of two hits, and every seed on a bare cell.
        Assert.Equal(4, hits);
        Assert.Equal(6, lawn.cells.Distinct().Count());
        Assert.Equal(box.MaxLayer, box.layer);
        // Spent, it shows its shut lid in place of its layers.
        var spawner = (SeedBoxContent)box.baseContent!;
        Assert.True(spawner.objReachLimit!.ActiveSelf);
        Assert.All(spawner.layerObjects, look => Assert.False(look!.ActiveSelf));
    }

    private const int BigSpawnerFreeze = 3;

    /// <summary>
    /// Every content of one item made from now on, with the layers and cell it was given: later cascades may mow or
    /// move it, so it is read in the frame it appears.
    /// </summary>
    private sealed class Release
    {
        public readonly Dictionary<ISlotContent, int> layers = new(ReferenceEqualityComparer.Instance);
        public readonly List<int2> cells = [];
        private readonly List<ISlotContent> made = [];

        public Release(ItemID item) =>
            Project.OnCreateNewContent.AddListener(c =>
            {
                if (c.itemID == item)
                    made.Add(c);
            });

        public void Watch(PieceLevelPlayer player, int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                player.Step(1);
                foreach (var content in made.Where(c => !layers.ContainsKey(c)))
                {
                    layers[content] = content.layer;
                    cells.Add(content.slot!.position);
                }
            }
        }
    }

    private static List<ISlotContent> Released(ItemID item) =>
        [.. Slot.allActive.Values.SelectMany(s => s.contents).Where(c => c.itemID == item && !c.destroying).Distinct()];

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);

    private static HitContext Universal() =>
        HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
