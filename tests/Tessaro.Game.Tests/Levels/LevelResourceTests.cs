/*
 * Checks ReadGoalsAndExtensions, the reading step after Deserialize, which resolves the type names
 * of goals and extensions through two lookup functions. WithGoals makes a design from the given
 * goal and extension elements, and the Known functions return null for a name they do not have. An
 * unknown goal is tolerated while another one remains, but an unknown extension fails the read.
 */
using System.Xml.Linq;

namespace Tessaro.Game.Tests.Levels;

public class LevelResourceTests
{
    /// <summary>
    /// Deserialize does not judge type names: "Nope" and "Lava" pass through here and are met only
    /// when the design resolves them.
    /// </summary>
    static LevelDesign WithGoals(string goals, string extensions = "") =>
        LevelDesign.Deserialize(
            XElement.Parse(
                "<level number=\"2\" deep=\"0\" deepHeight=\"11\" color=\"4\" size=\"(9, 9)\" moves=\"20\" path=\"\">"
                    + $"<parameters/><goals>{goals}</goals><extensions>{extensions}</extensions><slots/></level>"
            )
        );

    static ILevelGoal? KnownGoals(string name) =>
        name switch
        {
            "ColorGoal" => new ColorCollectionGoal(),
            "CoinGoal" => new RewardGoal(),
            _ => null,
        };

    static ILevelExtension? KnownExtensions(string name) => name == "Wall" ? new StubExtension() : null;

    [Fact]
    public void AnUnknownGoalIsSkippedAndTheOthersKept()
    {
        var design = WithGoals(
            "<goal type=\"Nope\"/><goal type=\"ColorGoal\"><param name=\"count\" value=\"1\"/></goal>"
        );
        design.ReadGoalsAndExtensions(KnownGoals, KnownExtensions);

        Assert.Equal(1, Assert.Single(design.goals)["count"].Int);
        Assert.False(design.IsBonusLevel);
    }

    [Fact]
    public void AFileWhoseGoalsAllFailCannotStart()
    {
        var design = WithGoals("<goal type=\"Nope\"/>");
        // The file names one goal and none resolves, which is an error; a file that lists no goals
        // at all is accepted by the next test.
        Assert.Throws<FormatException>(() => design.ReadGoalsAndExtensions(KnownGoals, KnownExtensions));
    }

    [Fact]
    public void ALevelWithoutGoalsIsAllowedAndTheCoinGoalMarksABonusLevel()
    {
        var empty = WithGoals("");
        empty.ReadGoalsAndExtensions(KnownGoals, KnownExtensions);
        var bonus = WithGoals("<goal type=\"CoinGoal\"/>");
        bonus.ReadGoalsAndExtensions(KnownGoals, KnownExtensions);

        Assert.Empty(empty.goals);
        Assert.True(bonus.IsBonusLevel);
        Assert.True(bonus.IsBonusLevelEditor);
    }

    [Fact]
    public void AnExtensionWithoutTypeIsSkippedButAnUnknownOneFails()
    {
        var design = WithGoals(
            "",
            "<exten/><exten type=\"Wall\"><slot coord=\"(1, 2)\"><param name=\"v\" value=\"1\"/></slot></exten>"
        );
        design.ReadGoalsAndExtensions(KnownGoals, KnownExtensions);
        // Passing false to the indexer keeps it from creating the entry, so a non-null result
        // proves that cell (1, 2) came from the file.
        Assert.True(Assert.Single(design.extensions)[int2.Get(1, 2), false]!["v"].Bool);

        var unknown = WithGoals("", "<exten type=\"Lava\"/>");
        // The same null that skips a goal in KnownGoals raises a FormatException when it comes
        // from KnownExtensions.
        Assert.Throws<FormatException>(() => unknown.ReadGoalsAndExtensions(KnownGoals, KnownExtensions));
    }
}
