/*
 * Pins the exact results of the text, log, JSON, XML and hierarchy helpers, including what they
 * give for empty or malformed input. Profile is shared by the JSON tests: it mixes public fields
 * with one property, which tells the field-based route from the general one. Only the hierarchy
 * test opens a FoundationWorld, because it creates scene objects; the others call the helpers
 * directly.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.GameCore;

namespace Tessaro.Game.Tests.Foundation;

public class TextAndJsonTests
{
    public enum Booster
    {
        Rocket,
        /// <summary>
        /// Has the value 1, which is the number the field-based JSON writes for it.
        /// </summary>
        Bomb,
    }

    [Serializable]
    public class Profile
    {
        public int level;
        public List<string> names = [];
        public Booster favourite;
        /// <summary>
        /// A property with a default other than zero, so a reader that skips it leaves 5 behind.
        /// </summary>
        public int Hidden { get; set; } = 5;
    }

    /// <summary>
    /// One bad entry makes the whole result null, with no partial list. "3,5," fails on the empty
    /// part after its last comma, and 99999999999 is beyond the int maximum of 2147483647. A space
    /// after the comma is accepted.
    /// </summary>
    [Theory]
    [InlineData("3,5,10", new[] { 3, 5, 10 })]
    [InlineData("3, 5", new[] { 3, 5 })]
    [InlineData("-2", new[] { -2 })]
    [InlineData("3,,5", null)]
    [InlineData("3,5,", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("3,x", null)]
    [InlineData("99999999999", null)]
    public void Number_lists_parse_whole_or_not_at_all(string? text, int[]? expected) =>
        Assert.Equal(expected, StringUtils.ToListInt(text, ',')?.ToArray());

    [Fact]
    public void Small_text_helpers()
    {
        Assert.True(StringUtils.IsASCII("Racer"));
        // The last letter has code 233, above the ASCII limit of 127.
        Assert.False(StringUtils.IsASCII("Ren\u00e9"));
        Assert.Equal("level", StringUtils.ToLowerFirstChar("Level"));
        Assert.Equal("", StringUtils.ToLowerFirstChar(""));
        Assert.Equal([Booster.Bomb, Booster.Rocket], StringUtils.ToListEnum<Booster>("Bomb|Rocket", '|'));
        // Names are matched with their case, and one unknown name makes the whole list null.
        Assert.Null(StringUtils.ToListEnum<Booster>("bomb", '|'));
        Assert.Equal("a_b_c", Utils.Join(["a", "b", "c"], "_"));
        Assert.Equal("", Utils.Join([], "_"));
        // Cuts the given prefix and suffix from the name. With both empty, as in the next case,
        // nothing is cut and the words are set apart by spaces.
        Assert.Equal("Item", Utils.NameFormat("ScoreItemView", "Score", "View", true));
        Assert.Equal("Score Item View", Utils.NameFormat("ScoreItemView", "", "", true));
        // Prefix and suffix share the middle letter: 2 + 2 characters are to be cut from a name of
        // 3, which would leave a length of -1.
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.NameFormat("AbA", "Ab", "bA", false));
        Assert.Equal("<color=green>x</color>", QvLogger.ColorString("x", LogColor.green));
        Assert.Equal("(1,2)", new FloatRange(1, 2).ToString());
        Assert.Equal("Chips/Blue", new TreeFolder { path = "Chips", name = "Blue" }.fullPath);
        // Without a path the name stands alone, with no leading slash.
        Assert.Equal("Blue", new TreeFolder { name = "Blue" }.fullPath);
    }

    [Fact]
    public void Log_items_gather_lines_until_cleared()
    {
        var item = new LogItem();
        item.Log("one");
        item.Log("two");
        // GetLog is called before each look at log. Every gathered line ends in a line break, the
        // last one included.
        item.GetLog();
        Assert.Equal("one\ntwo\n", item.log);
        item.ClearLog();
        item.GetLog();
        Assert.Equal("", item.log);
    }

    [Fact]
    public void Field_based_json_maps_fields_and_ignores_properties()
    {
        var profile = new Profile
        {
            level = 12,
            names = ["a", "b"],
            favourite = Booster.Bomb,
            Hidden = 9,
        };
        var json = BrindlePlugin.BPJsonUtil.ObjectToJson(profile);
        // The text is compared whole, so it also fixes the order of the fields and the absence of
        // spaces. Hidden is missing although it was set to 9.
        Assert.Equal("{\"level\":12,\"names\":[\"a\",\"b\"],\"favourite\":1}", json);
        // Fields absent from the text keep what the class initialises them to: names is an empty
        // list and not null.
        var read = BrindlePlugin.BPJsonUtil.JsonToObject<Profile>("{\"level\":3}")!;
        Assert.Equal((3, 5), (read.level, read.Hidden));
        Assert.Empty(read.names);
    }

    [Fact]
    public void The_starts_document_contracts_are_readied_with_the_types_they_hold()
    {
        // Run where the start runs it, a worker swallows what fails; here a document whose contract cannot be made
        // fails the test. The documents hold records, lists and enums, so the walk reaches far past the documents.
        const int Documents = 12;
        // With 12 documents the count has to exceed 36.
        Assert.True(StartContracts.Ready() > 3 * Documents);
    }

    [Fact]
    public void Array_helpers_wrap_top_level_arrays()
    {
        Assert.Equal([1, 2, 3], JsonHelper.getJsonArray<int>("[1,2,3]")!);
        // An empty array gives an empty result, which callers can tell from null.
        Assert.Empty(JsonHelper.getJsonArray<int>("[]")!);
        Profile[] profiles = [new() { level = 1 }, new() { level = 2 }];
        // This pair puts the array inside an object under "Items", while getJsonArray above reads
        // a bare array.
        var text = JsonUtilityArrays.ToJson(profiles, prettyPrint: true);
        Assert.Contains("\"Items\"", text);
        Assert.Equal([1, 2], JsonUtilityArrays.FromJson<Profile>(text)!.Select(p => p.level));
    }

    [Fact]
    public void General_json_round_trips_fields_and_properties()
    {
        var profile = new Profile
        {
            level = 4,
            Hidden = 8,
            names = ["x"],
        };
        // Unlike the field-based route, this one carries the property too, so Hidden comes back as
        // 8 and not as its default 5.
        var back = SerializationHelper.DeserializeJson<Profile>(SerializationHelper.SerializeJson(profile))!;
        Assert.Equal((4, 8, "x"), (back.level, back.Hidden, back.names.Single()));
        Assert.Equal(4, SerializationHelper.DeserializeXml<Profile>(SerializationHelper.SerializeXml(profile))!.level);
        // Malformed text reaches the caller as an exception; the test leaves its type open.
        Assert.ThrowsAny<Exception>(() => SerializationHelper.DeserializeJson<Profile>("{not json"));
    }

    [Fact]
    public void Hierarchy_walks_go_depth_first_and_reset_restores_the_local_pose()
    {
        using var game = new FoundationWorld();
        var root = new SceneObject("root");
        var a = new SceneObject("A", root);
        new SceneObject("A1", a);
        new SceneObject("A2", a);
        new SceneObject("B", root);

        // A1 and A2 come before B because a child's own children are walked before its next
        // sibling. Passing false stops at the direct children.
        Assert.Equal(["A", "A1", "A2", "B"], root.AllChild().Select(o => o.Name));
        Assert.Equal(["A", "B"], root.AllChild(false).Select(o => o.Name));
        Assert.Equal("root", root.AndAllChild().First().Name);

        a.LocalPosition = new(1, 2, 3);
        a.LocalScale = new(2, 2, 2);
        a.Reset();
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One), (a.LocalPosition, a.LocalScale));
        // Only the named axis changes; y and z stay at 1.
        Assert.Equal(new System.Numerics.Vector3(2, 1, 1), System.Numerics.Vector3.One.Scale(x: 2));
    }
}
