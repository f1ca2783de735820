namespace Tessaro.Levels;

/// <summary>The record of one goal: its goal template and the parameters the file gives it.</summary>
public sealed class LevelGoalInfo
{
    public ILevelGoal? template;
    public List<LevelParameter> parameters = [];

    /// <summary>The catalogue name of the goal's template, kept so that the record writes back as it was read.</summary>
    public string typeName = "";

    public LevelGoalInfo(ILevelGoal? template) => this.template = template;

    public LevelParameter this[string index] => ParameterLists.Lookup(parameters, index);

    public bool HasParameter(string index) => ParameterLists.Has(parameters, index);

    /// <summary>A copy that shares the parameter list.</summary>
    public LevelGoalInfo Clone() => (LevelGoalInfo)MemberwiseClone();
}
