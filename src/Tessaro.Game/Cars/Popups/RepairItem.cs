using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>One choice step in the repair list; <see cref="QvItemDataBase.unlocked"/> tells whether it is finished.</summary>
public sealed class RepairItemData : QvItemDataBase
{
    public string? iconSprite;
    public CarActionID actionID;
    public bool isPaintAction;
    public string name = "";
}

/// <summary>The cells of the repair list.</summary>
public sealed class RepairItemManager : QvItemManagerBase
{
    /// <summary>The live cells, in list order.</summary>
    public IEnumerable<RepairItem> Cells => LiveItems().OfType<RepairItem>();
}

/// <summary>
/// A row of the repair list: the step's picture and name, its paint mark and a Change button once the step is done,
/// a padlock while it is not.
/// </summary>
public sealed class RepairItem : QvItemBase
{
    /// <summary>The look of the row: 0 locked, 1 open to change.</summary>
    public const int LockedState = 0;
    public const int OpenState = 1;

    public Image? partIcon;
    public SpriteChange? stateItem;
    public SceneObject? lockIcon;
    public SceneObject? objPaint;
    public Label? nameTxt;
    public Button? button;

    protected override void OnCreate()
    {
        if (button is null)
            return;
        button.Clicked -= OnItemSelected;
        button.Clicked += OnItemSelected;
    }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not RepairItemData step)
            return;
        if (nameTxt is not null)
            nameTxt.Text = step.name;
        if (partIcon is not null)
        {
            partIcon.Sprite = step.iconSprite;
            partIcon.Owner.SetActive(step.unlocked);
        }
        stateItem?.ChangeState(step.unlocked ? OpenState : LockedState);
        button?.Owner.SetActive(step.unlocked);
        lockIcon?.SetActive(!step.unlocked);
        objPaint?.SetActive(step.isPaintAction && step.unlocked);
    }
}
