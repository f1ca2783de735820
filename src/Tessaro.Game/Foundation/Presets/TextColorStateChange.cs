using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Foundation;

/// <summary>A preset that colours text labels by state; a state it does not list changes nothing.</summary>
public sealed class TextColorStateChange : StateChange<TextColorStates>;

/// <summary>One state of a text colour preset.</summary>
[Serializable]
public sealed class TextColorStates : StateEntry<TextColorState>
{
    public List<TextColorState> textColorStates = [];

    protected override List<TextColorState> Targets => textColorStates;
}

/// <summary>A label and its colour in the state.</summary>
[Serializable]
[CloneByValue]
public sealed class TextColorState : IStateTarget
{
    public Label txt = null!;
    public Color color = Color.White;

    public void ApplyData() => txt.Color = color;

    public void SaveData() => color = txt.Color;
}
