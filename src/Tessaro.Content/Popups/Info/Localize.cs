using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Services.Localization;

namespace Tessaro.Content.Popups.Info;

/// <summary>Puts a label's text under a key of the text tables, so it follows the chosen language.</summary>
public static class Localize
{
    public static Label Key(this Label label, string key)
    {
        label.Owner.AddComponent(new LabelText { label = label });
        label.Owner.AddComponent(new LocalizedText { key = key });
        return label;
    }

    /// <summary>The caption of a kit button.</summary>
    public static Button Key(this Button button, string key)
    {
        button.Owner.GetComponentInChildren<Label>()?.Key(key);
        return button;
    }

    /// <summary>The caption a video button shows while a video can be watched.</summary>
    public static AdsButton Key(this AdsButton button, string key)
    {
        button.Owner.GetComponentInChildren<Label>()?.Key(key);
        return button;
    }
}
