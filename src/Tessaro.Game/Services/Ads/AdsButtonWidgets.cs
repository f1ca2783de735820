using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Ads;

/// <summary>A label the button writes into.</summary>
// TODO(feature): replace these small views with the interface kit's label, slider and button once it lands
public interface IAdsLabel
{
    string Text { get; set; }
}

/// <summary>A slider showing progress from 0 to 1.</summary>
public interface IAdsSlider
{
    float Value { get; set; }
}

/// <summary>The pressable face of the button: click handler, interactable flag and the disabled look.</summary>
public interface IAdsButtonFace
{
    bool Interactable { get; set; }

    bool Visible { get; set; }

    bool DisabledLook { get; set; }

    /// <summary>Replaces every click handler by <paramref name="handler"/>; null removes them all.</summary>
    void SetClick(Action? handler);
}

/// <summary>An object shown while the button is in one state.</summary>
public sealed class AdsButtonState
{
    public AdsState state;
    public SceneObject? obj;
}
