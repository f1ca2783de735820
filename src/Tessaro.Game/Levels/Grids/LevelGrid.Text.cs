namespace Tessaro.Levels;

public static partial class LevelGrid
{
    private const string TextStart = "text";
    private const string TextEnd = "end";

    private sealed partial class Reader
    {
        private LevelParameter? text;
        private readonly List<string> textLines = [];

        /// <summary>
        /// Inside an extension, <c>text NAME</c> starts a level-wide parameter whose text is the following lines, as
        /// written, up to a line <c>end</c>: a dialogue's script, for example.
        /// </summary>
        private void StartText(string name)
        {
            text = new LevelParameter(name);
            extension!.levelParameters.Add(text);
            textLines.Clear();
        }

        private bool TextLine(string raw)
        {
            if (text is null)
                return false;
            if (raw.Trim() == TextEnd)
            {
                text.Text = string.Join("\n", textLines);
                text = null;
            }
            else
                textLines.Add(raw.Trim());
            return true;
        }
    }
}
