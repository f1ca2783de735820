using System.Text;

namespace Tessaro.Foundation;

/// <summary>Trace lines gathered for one object, with the last snapshot kept in <see cref="log"/>.</summary>
public sealed class LogItem
{
    public string log = "";
    public StringBuilder stringBuilder = new();

    public void Log(string _log) => stringBuilder.Append(_log).Append('\n');

    public void GetLog() => log = stringBuilder.ToString();

    public void ClearLog() => stringBuilder.Clear();
}
