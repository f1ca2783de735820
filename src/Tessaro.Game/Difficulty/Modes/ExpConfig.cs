namespace Tessaro.Difficulty;

/// <summary>How strongly the auto-balancer leans on an attempt.</summary>
public enum ExpImpactType
{
    None = 0,
    Normal = 1,
    HarderLevel1 = 2,
}

/// <summary>The experience settings a stage task hands to the generator: its no-booster move patterns and three flags.</summary>
public sealed class ExpConfig
{
    public List<List<int2>>? lightNoBoosterPartern;
    public List<List<int2>>? noBoosterPartern;
    public ExpImpactType expImpactType;
    public bool forceWin;
    public bool enableCheckPushAfterExp;
    public ExperienceType experienceType;

    public List<List<int2>>? LightNoPartern => lightNoBoosterPartern;

    public List<List<int2>>? NoPartern => noBoosterPartern;

    /// <summary>Takes the pattern tables of an experience type: ManDoc and Pull swap the easy and the plain table.</summary>
    public void SetExperience(ExperienceType type)
    {
        experienceType = type;
        (lightNoBoosterPartern, noBoosterPartern) = type switch
        {
            ExperienceType.ManDoc => (MyUtils.noBoosterStraightMatchsEasy, MyUtils.noBoosterStraightMatchs),
            ExperienceType.Pull => (MyUtils.noBoosterStraightMatchs, MyUtils.noBoosterStraightMatchsEasy),
            _ => (MyUtils.noBoosterStraightMatchsNew, MyUtils.noBoosterStraightMatchs),
        };
    }
}
