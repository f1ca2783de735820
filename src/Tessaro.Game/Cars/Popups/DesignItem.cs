using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Cars;

/// <summary>How a design task is paid for.</summary>
public enum PaymentType
{
    Gold = 0,
    Star = 1,
}

/// <summary>One cell of the design-task list: a step to buy, or the offer of the next car.</summary>
public sealed class DesignItemData
{
    public PaymentType paymentType = PaymentType.Star;
    public int coin;
    public int star;
    public int actionType = -1;
    public bool done;
    public bool unlocked;
    public string name = "";
    public CarActionID id;
}

/// <summary>A cell of the design-task list; a locked cell's cover swallows its presses.</summary>
public sealed class DesignItem : Component
{
    private const string SelectSound = "Select";
    private const string GoText = "Go";

    public Label nameTxt = null!;
    public Label starCostTxt = null!;
    public SceneObject? lockBg;
    public SceneObject? starGroup;
    public SceneObject? doneMark;
    public Button button = null!;
    public SceneObject? starTarget;
    public SceneObject? starIcon;
    public DesignItemData? designData;

    /// <summary>Where clicks go: the popup that shows the cell.</summary>
    public DesignTaskPopup? popup;

    protected override void OnCreate()
    {
        button.Clicked -= OnDesignClick;
        button.Clicked += OnDesignClick;
    }

    public void SetData(DesignItemData data)
    {
        designData = data;
        lockBg?.SetActive(!data.unlocked);
        nameTxt.Text = data.name;
        var offer = data.id == CarActionID.None;
        // The next-car cell keeps its button, as a plain "Go" without a price, so the offer can be taken.
        starGroup?.SetActive(!data.done);
        starIcon?.SetActive(!offer);
        doneMark?.SetActive(data.done);
        starCostTxt.Text = offer ? GoText : data.star.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnDesignClick()
    {
        if (designData is not { paymentType: PaymentType.Star })
            return;
        AudioAssistant.PlaySound(SelectSound);
        popup?.OnCellClicked(this);
    }
}
