using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>A numbered node of a stage track: lit once reached, with a bar to the next node that is full behind it.</summary>
public class NumberItemBase : Component
{
    public SpriteChange? numberBG;
    public Label? numberTxt;
    public Slider? progress;
    public NumberItemDataBase? data;

    public virtual void SetData(NumberItemDataBase shown)
    {
        data = shown;
        numberBG?.ChangeState(shown.unlocked ? 1 : 0);
        if (progress is not null)
        {
            progress.Owner.SetActive(!shown.isLastIndex);
            progress.SetWithoutNotify(shown.unlocked ? 1f : 0f);
        }
        if (numberTxt is not null)
            numberTxt.Text = shown.number.ToString(CultureInfo.InvariantCulture);
    }
}
