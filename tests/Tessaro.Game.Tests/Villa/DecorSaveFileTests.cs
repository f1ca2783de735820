/*
 * Pins down the byte layout, rounding and ordering of the decor save. A saved file is a fixed
 * 22-byte header, the length of the text, the data as compact JSON, and one closing byte. Wrap and
 * Unwrap deal with the bytes around the text, Write and Read with the whole save. Unwrap ignores
 * bytes after the closing one but throws InvalidDataException for the damaged inputs listed here.
 */
using System.Text;
using Tessaro.Villa;

namespace Tessaro.Game.Tests.Villa;

public sealed class DecorSaveFileTests
{
    private static PlayerDecorData Sample() =>
        new()
        {
            furnitures = [new("1_1_1_1", 2), new("1_1_1_2", 0)],
            latestFurniturePlaced = new("1_1_1_1", 2),
            playerPositions =
            [
                new PlayerPosData { groupId = 1, playerPos = new PlayerPos(1.25f, 0.75f, -2.25f, 0, 1, 0, 0) },
            ],
        };

    [Fact]
    public void TheSaveIsOneStringObjectHoldingCompactJsonInTheStatedOrder()
    {
        var bytes = DecorSaveFile.Write(Sample());
        Assert.Equal([0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x06, 1, 0, 0, 0], bytes[..22]);
        Assert.Equal(0x0B, bytes[^1]);
        var text = DecorSaveFile.Unwrap(bytes);
        var length = Encoding.UTF8.GetByteCount(text);
        // Each length byte carries seven bits, so a single one reaches only 127.
        var lengthBytes = length < 128 ? 1 : 2;
        Assert.Equal(22 + lengthBytes + length + 1, bytes.Length);
        Assert.StartsWith(
            """{"furnitures":[{"id":"1_1_1_1","option":2},{"id":"1_1_1_2","option":0}],"latestFurniturePlaced":""",
            text
        );
        Assert.EndsWith(
            """
            "playerPositions":[{"groupId":1,"playerPos":{"position":{"x":1.2,"y":0.8,"z":-2.2},"rotation":{"x":0,"y":1,"z":0,"w":0}}}]}
            """,
            text
        );
        var back = DecorSaveFile.Read(bytes);
        Assert.Equal(2, back.furnitures[0].option);
        Assert.Equal("1_1_1_1", back.latestFurniturePlaced!.id);
    }

    [Fact]
    public void ALongTextTakesAMultiByteLengthAndTrailingBytesAreIgnored()
    {
        var text = new string('x', 300);
        var bytes = DecorSaveFile.Wrap(text);
        // 300 is 2 * 128 + 44, so the low seven bits go first with the continuation bit set, 44 +
        // 128 = 0xAC, and then 0x02.
        Assert.Equal([0xAC, 0x02], bytes[22..24]);
        var stale = bytes.Concat(Encoding.UTF8.GetBytes("old bytes of a longer file")).ToArray();
        Assert.Equal(text, DecorSaveFile.Unwrap(stale));
    }

    /// <summary>
    /// The class record has 0x0C where a good header has 0x06. The cut case keeps 30 of 41 bytes:
    /// 22 of header, 1 of length and 7 of the 17 text bytes.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged =>
        new()
        {
            { "empty", [] },
            { "not a stream", Encoding.UTF8.GetBytes("""{"furnitures":[]}""") },
            {
                "a class record at the root",
                [0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x0C, 1, 0, 0, 0]
            },
            { "cut short", DecorSaveFile.Wrap("{\"furnitures\":[]}")[..30] },
            { "no end record", DecorSaveFile.Wrap("{}")[..^1] },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AnythingButTheOneStringStreamIsRefused(string what, byte[] bytes)
    {
        Assert.False(string.IsNullOrEmpty(what));
        Assert.Throws<InvalidDataException>(() => DecorSaveFile.Unwrap(bytes));
    }

    /// <summary>
    /// A half goes to the even tenth: 1.25 gives 1.2 and 0.75 gives 0.8, where rounding away from
    /// zero would turn 1.25 into 1.3.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 1.2f)]
    [InlineData(0.75f, 0.8f)]
    [InlineData(-2.25f, -2.2f)]
    [InlineData(0.35f, 0.4f)]
    public void PositionsKeepOneDecimalRoundingHalvesToEven(float value, float kept) =>
        Assert.Equal(kept, PlayerPos.Round(value), 5);

    [Fact]
    public void SlotsOrderByGroupVillaRoomAndFurniture()
    {
        var records = new[]
        {
            new FurnitureData("2_1_1_1", 0),
            new FurnitureData("1_1_3_2", 0),
            new FurnitureData("1_1_3_10", 0),
            new FurnitureData("1_2_1_1", 0),
        };
        // The parts compare as numbers, so furniture 2 comes before 10; compared as text, 10 would
        // come first.
        Assert.Equal(["1_1_3_2", "1_1_3_10", "1_2_1_1", "2_1_1_1"], records.Order().Select(r => r.id));
        Assert.Equal(1, records[0].CompareTo(null));
        // Equality goes by the id and ignores the option: 3 and 0 still match.
        Assert.Equal(new FurnitureData("1_1_1_1", 3), new FurnitureData("1_1_1_1", 0));
    }
}
