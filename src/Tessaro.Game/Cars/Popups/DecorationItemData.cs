using Tessaro.Engine.Graphics;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>One cell of the decoration popup: a numbered or pictured option, a colour, or the free-colour cell.</summary>
public sealed class DecorationItemData : QvItemDataBase
{
    public int option;
    public int unlockLevel;
    public string? icon;

    /// <summary>A picture drawn over the tinted icon in its own colours, so that its highlights stay white.</summary>
    public string? shine;
    public Color color = Color.White;
    public bool isMultiColor;
}

/// <summary>Where the decoration popup's picks, confirm and close go: the car's restoration or the villa's furniture.</summary>
public interface IDecorationChoices
{
    /// <summary>Whether an option is already applied when the list opens, so that Confirm is offered at once.</summary>
    bool ConfirmAtOnce { get; }

    void Choose(int index);

    void Confirm();

    void StopAction();
}
