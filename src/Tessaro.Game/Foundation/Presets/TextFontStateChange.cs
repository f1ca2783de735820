using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Foundation;

/// <summary>A preset that changes text labels' font look by state; a state it does not list shows entry 0.</summary>
public sealed class TextFontStateChange : StateChange<TextFontStates>
{
    protected override bool FallsBackToFirst => true;
}

/// <summary>One state of a font preset.</summary>
[Serializable]
public sealed class TextFontStates : StateEntry<TextFontState>
{
    public List<TextFontState> textStates = [];

    protected override List<TextFontState> Targets => textStates;
}

/// <summary>A label and its font look in the state.</summary>
[Serializable]
[CloneByValue]
public sealed class TextFontState : IStateTarget
{
    public Label text = null!;
    public FontLook font = new();

    public void ApplyData() => font.ApplyTo(text);

    public void SaveData() => font = FontLook.Of(text);
}

/// <summary>What a label's shared font material holds here: weight, outline and shadow.</summary>
[Serializable]
public sealed record FontLook
{
    public TextWeight weight = TextWeight.Bold;
    public Color outlineColor = Color.Clear;
    public float outlineWidth;
    public Color shadowColor = Color.Clear;
    public System.Numerics.Vector2 shadowOffset;

    public static FontLook Of(Label label) =>
        new()
        {
            weight = label.Weight,
            outlineColor = label.OutlineColor,
            outlineWidth = label.OutlineWidth,
            shadowColor = label.ShadowColor,
            shadowOffset = label.ShadowOffset,
        };

    public void ApplyTo(Label label)
    {
        label.Weight = weight;
        label.OutlineColor = outlineColor;
        label.OutlineWidth = outlineWidth;
        label.ShadowColor = shadowColor;
        label.ShadowOffset = shadowOffset;
    }
}
