using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>One car of the car list: its table entry and the player's progress on it.</summary>
public sealed class CarItemData : QvItemDataBase
{
    public CarConfig config = null!;
    public CarData data = null!;
}

/// <summary>A car's panel in the car list: its name, and finished, in progress with its bar, or locked.</summary>
public sealed class CarItem : QvItemBase
{
    public const int FinishedState = 0;
    public const int InProgressState = 1;
    public const int LockedState = 2;

    public List<Label> carNameTxts = [];
    public List<Label> descriptionTxts = [];
    public ProgressControl? carProgress;
    public List<Image> carImages = [];
    public ObjectActiveChange? carItemState;
    public CarItemData? carItemData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        carItemData = record as CarItemData;
        if (carItemData is not { } bound)
            return;
        foreach (var text in carNameTxts)
            text.Text = bound.config.carName;
        carItemState?.ChangeState(StateOf(bound.data));
    }

    private static int StateOf(CarData car) =>
        !car.unlocked ? LockedState
        : car.finished ? FinishedState
        : InProgressState;

    public void SetProgress(float value) => carProgress?.SetProgress(value);
}
