namespace Tessaro.Levels;

/// <summary>Name lookups shared by every record that holds a parameter list.</summary>
public static class ParameterLists
{
    /// <summary>The first parameter of this name; a missing one is created empty and appended, so a lookup never fails.</summary>
    public static LevelParameter Lookup(List<LevelParameter> parameters, string name)
    {
        foreach (var parameter in parameters)
            if (string.Equals(parameter.name, name, StringComparison.Ordinal))
                return parameter;
        var created = new LevelParameter(name);
        parameters.Add(created);
        return created;
    }

    public static bool Has(List<LevelParameter> parameters, string name) =>
        parameters.Exists(p => string.Equals(p.name, name, StringComparison.Ordinal));

    public static List<LevelParameter> CloneAll(List<LevelParameter> parameters) =>
        parameters.ConvertAll(p => p.Clone());
}
