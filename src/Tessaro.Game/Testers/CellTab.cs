namespace Tessaro.Testers;

/// <summary>One column of an exported sheet: its heading and its values from the second row down.</summary>
public sealed class CellTab
{
    public string header = "";
    public List<string> valueList = [];
}
