using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>Labels whose texts are set together, at most three of them.</summary>
public sealed class GroupText : Component
{
    const int MaxTexts = 3;

    public Label[] texts = [];

    /// <summary>Label i takes text i; the array must be at least as long as the group.</summary>
    public void SetText(string[] _texts)
    {
        for (var i = 0; i < texts.Length; i++)
            texts[i].Text = _texts[i];
    }

    public void EmptyText() => SetText(Enumerable.Repeat(string.Empty, MaxTexts).ToArray());
}
