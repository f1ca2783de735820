/*
 * Checks the XML form of a level in both directions: text parsed into a LevelDesign, and designs
 * or parameters serialized back. Read fills the Minimal template, so a test can vary one part
 * while the rest stays valid; tests of malformed files spell out their own XML. The reads stop at
 * LevelDesign.Deserialize and do not resolve goals or extensions by name.
 */
using System.Xml.Linq;

namespace Tessaro.Game.Tests.Levels;

public class LevelFormatTests
{
    /// <summary>
    /// {0} fills both deep and r_colors, so one argument drives two flags; {1} is the size and {2}
    /// takes extra elements after the slots. The mask, tD and pCs attributes are absent, which a
    /// valid file may do.
    /// </summary>
    const string Minimal =
        "<level number=\"4\" deep=\"{0}\" deepHeight=\"11\" color=\"4\" size=\"{1}\" moves=\"20\" path=\"\" r_colors=\"{0}\">"
        + "<parameters/><goals/><extensions/><slots/>{2}</level>";

    static LevelDesign Read(string deep = "0", string size = "(9, 9)", string rest = "") =>
        LevelDesign.Deserialize(XElement.Parse(string.Format(Minimal, deep, size, rest)));

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData("0", false)]
    public void FlagsAreTrueOnlyForOne(string text, bool expected)
    {
        var design = Read(deep: text);
        Assert.Equal(expected, design.deep);
        Assert.Equal(expected, design.randomizeColors);
    }

    [Theory]
    [InlineData("(9, 9)", 9, 9)]
    [InlineData("(7,5)", 7, 5)]
    [InlineData("(8,    11)", 8, 11)]
    public void SizeReadsWithAnySpacing(string text, int width, int height)
    {
        var design = Read(size: text);
        Assert.Equal((width, height), (design.width, design.height));
    }

    [Fact]
    public void BigObjectWithoutDirectionPointsUp()
    {
        var design = Read(
            rest: "<bigObjects><bigObject position=\"(2, 3)\"><c name=\"Vase\" type=\"1\"/></bigObject></bigObjects>"
        );
        Assert.Equal(Side.Top, Assert.Single(design.bigObjects).direction);
        Assert.Equal("Vase", design.bigObjects[0].content!.name);
    }

    /// <summary>
    /// In order: no number, a number that is not numeric, a size without brackets, no slots
    /// element, and a content element without a name. Each text must stay well-formed XML, because
    /// XElement.Parse throws XmlException, which is not a FormatException and would fail the
    /// assertion.
    /// </summary>
    [Theory]
    [InlineData(
        "<level deep=\"0\" deepHeight=\"11\" color=\"4\" size=\"(9, 9)\" moves=\"20\" path=\"\"><parameters/><goals/><extensions/><slots/></level>"
    )]
    [InlineData(
        "<level number=\"x\" deep=\"0\" deepHeight=\"11\" color=\"4\" size=\"(9, 9)\" moves=\"20\" path=\"\"><parameters/><goals/><extensions/><slots/></level>"
    )]
    [InlineData(
        "<level number=\"1\" deep=\"0\" deepHeight=\"11\" color=\"4\" size=\"9x9\" moves=\"20\" path=\"\"><parameters/><goals/><extensions/><slots/></level>"
    )]
    [InlineData(
        "<level number=\"1\" deep=\"0\" deepHeight=\"11\" color=\"4\" size=\"(9, 9)\" moves=\"20\" path=\"\"><parameters/><goals/><extensions/></level>"
    )]
    [InlineData(
        "<level number=\"1\" deep=\"0\" deepHeight=\"11\" color=\"4\" size=\"(9, 9)\" moves=\"20\" path=\"\"><parameters/><goals/><extensions/><slots><slot position=\"(1, 1)\"><c type=\"0\"/></slot></slots></level>"
    )]
    public void MalformedFilesFailTheRead(string text) =>
        Assert.ThrowsAny<FormatException>(() => LevelDesign.Deserialize(XElement.Parse(text)));

    [Fact]
    public void AParameterAtTheOriginWritesOnlyValueAndColour()
    {
        var written = new LevelParameter
        {
            Float = 1f,
            ItemColor = ItemColor.Blue,
            Coordinate = int2.Zero,
        }.Serialize("p");

        // A coordinate of (0, 0) is left out of the element, so it comes back as null and not as
        // the origin. The element's own name "p" is not taken as the parameter's name either,
        // which reads back empty.
        Assert.Equal("<p value=\"1\" color=\"4\" />", written.ToString());
        var read = LevelParameter.Deserialize(written);
        Assert.Equal(("", 1f, ItemColor.Blue, (int2?)null), (read.name, read.Float, read.ItemColor, read.Coordinate));
        Assert.True(read.Bool);
    }

    [Fact]
    public void EmptyListsWriteAsEmptyTextAndFractionsKeepADigit()
    {
        var design = new LevelDesign
        {
            pConfigs = [new Tessaro.Difficulty.ProgressConfig { configs = [new StageConfig { DP = 3 }] }],
        };
        var root = design.Serialize();

        Assert.Equal("", root.Attribute("mask")!.Value);
        // Fractions are written with a digit after the point even when whole, 0.0 and not 0; the
        // plain text search depends on that exact spelling.
        Assert.Contains("\"aa\":0.0", root.Attribute("pCs")!.Value);
        Assert.Equal("[]", new LevelDesign().Serialize().Attribute("pCs")!.Value);
        var back = LevelDesign.Deserialize(root);
        Assert.Equal(3, Assert.Single(back.pConfigs!).configs[0].DP);
        Assert.Empty(back.mask);
    }

    [Fact]
    public void ReadingClearsTheDifficultyTagsOfTheKeptElement()
    {
        // Adds tD and mask to the template by extending its empty path attribute, since Minimal
        // has neither.
        var root = XElement.Parse(
            string.Format(Minimal, "0", "(9, 9)", "").Replace("path=\"\"", "path=\"\" tD=\"7\" mask=\"1,2\"")
        );
        var design = LevelDesign.Deserialize(root);

        Assert.Equal(7, design.targetDiff);
        Assert.Equal(2, design.levelHardReal);
        Assert.Equal([ItemColor.Red, ItemColor.Green], design.mask);
        // Deserialize changes the element it is given: it takes 7 and the two colours into the
        // design, then blanks both attributes. A second read of the same element would no longer
        // find them.
        Assert.Equal("", root.Attribute("tD")!.Value);
        Assert.Equal("", root.Attribute("mask")!.Value);
    }
}
