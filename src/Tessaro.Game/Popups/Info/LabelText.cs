using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Localization;

namespace Tessaro.Popups;

/// <summary>Lets a localized text write into the label on the same object.</summary>
public sealed class LabelText : Component, ILocalizedTextTarget
{
    public Label? label;

    public string Text
    {
        set
        {
            label ??= Owner.GetComponent<Label>();
            if (label is not null)
                label.Text = value;
        }
    }

    /// <summary>The translated text of a key, or the English text when the table lacks it or is missing.</summary>
    public static string Of(string key, string english) => Texts.Of(key, english);
}
