/*
 * Shows one entry of the design-task list and reports presses on its buy button. SetData binds a
 * record and picks the star or the coin layout. A press goes back through the designClick slot,
 * which DesignItemManager fills, to DesignTaskPopup, which decides what the purchase does. The
 * cell itself checks no balance and spends nothing. When a bought step leaves the list, the popup
 * calls PlayRemoveAnimation and removes the cell in its callback.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Analytics;
using Tessaro.Services.Audio;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>How a design task is paid for.</summary>
public enum PaymentType
{
    Gold = 0,
    Star = 1,
}

/// <summary>Which cell picture a task kept in the table shows.</summary>
public enum DecoObj
{
    Chair1 = 0,
    Chair2 = 1,
}

/// <summary>One cell of the design-task list: a step to buy, or the offer of the next car.</summary>
public sealed class DesignItemData : QvItemDataBase
{
    public PaymentType paymentType = PaymentType.Star;
    public DecoObj decoObj;
    public int coin;
    public int star;
    public string? icon;
    public Services.Assets.KeyedAssetReference? iconRef;
    /// <summary>
    /// Index given to the cell's ObjectActiveChange: 0 remove, 1 install, 2 paint, as
    /// DesignTaskPopup.GetActionType maps them; the next-car offer keeps -1.
    /// </summary>
    public int actionType = -1;
    /// <summary>
    /// Set by the popup once the bought step starts; the same record is then shown once more with
    /// its tick before it is removed.
    /// </summary>
    public bool done;
    public string name = "";
    public CarActionID id;
}

/// <summary>What a design cell tells when its buy button is pressed.</summary>
public delegate void OnDesignClick(DesignItem cell);

/// <summary>A cell of the design-task list; a locked cell's cover swallows its presses.</summary>
public sealed class DesignItem : QvItemBase
{
    public const string RemoveClip = "DesignItemRemove";
    private const string SelectSound = "Select";
    private const string PopupName = nameof(PopupID.DesignTaskPopup);
    private const string GoText = "Go";
    private const int CoinButton = 0;
    private const int StarButton = 1;

    public ObjectActiveChange? actionType;
    public SpriteChange? buttonBg;
    public SceneObject? lockBg;
    public SceneObject? clockObj;
    public SceneObject? coinGroup;
    public SceneObject? starGroup;
    public SceneObject? doneMark;
    public Label? remainTimeTxt;
    public Label? coinCostTxt;
    public Label starCostTxt = null!;
    public Label nameTxt = null!;
    public Image? icon;
    public SceneObject? starIcon;
    public SceneObject? starTarget;
    public Button button = null!;
    public DesignItemData? designData;
    public OnDesignClick? designClick;

    protected override void OnCreate()
    {
        // Unsubscribing first keeps a single subscription if this runs again, so one press is
        // never handled twice.
        button.Clicked -= OnDesignClick;
        button.Clicked += OnDesignClick;
    }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        // A record of another type leaves designData and the visuals as they were.
        if (record is not DesignItemData data)
            return;
        designData = data;
        lockBg?.SetActive(!data.unlocked);
        nameTxt.Text = data.name;
        if (icon is not null && data.icon is { } sprite)
            icon.Sprite = sprite;
        actionType?.ChangeState(data.actionType);
        if (data.paymentType == PaymentType.Star)
            ShowStarPrice(data);
        else
            ShowCoinPrice(data);
        // The tutorial item on the buy button is enabled only while the step can be bought.
        if (buttonBg?.Owner.GetComponent<TutItem>() is { } lesson)
            lesson.Enabled = data.unlocked;
    }

    private void ShowStarPrice(DesignItemData data)
    {
        // An id of None marks the next-car offer: its star icon is hidden and the price label
        // reads "Go", while a step with star = 3 shows "3".
        var offer = data.id == CarActionID.None;
        buttonBg?.ChangeState(StarButton);
        clockObj?.SetActive(false);
        coinGroup?.SetActive(false);
        // A bought step shows its tick in place of its price; the next-car cell keeps a plain "Go".
        starGroup?.SetActive(!data.done);
        doneMark?.SetActive(data.done);
        starIcon?.SetActive(!offer);
        starCostTxt.Text = offer
            ? Texts.Of("btn_go", GoText)
            : data.star.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowCoinPrice(DesignItemData data)
    {
        buttonBg?.ChangeState(CoinButton);
        clockObj?.SetActive(true);
        coinGroup?.SetActive(true);
        starGroup?.SetActive(false);
        doneMark?.SetActive(false);
        if (coinCostTxt is not null)
            coinCostTxt.Text = NumberText.Grouped(data.coin);
    }

    public void OnDesignClick()
    {
        // A cell that has not been bound yet has nothing to report or buy.
        if (designData is null)
            return;
        var car = CarDataManager.Instance.currentCar.ToString();
        QvAnalytic.i_buttonClick(PopupName, designData.id.ToString(), [new QvParameter("car", car)]);
        AudioAssistant.PlaySound(SelectSound);
        // Presses on a coin-priced cell are still logged and heard, but stop here without reaching
        // the listener.
        if (designData.paymentType == PaymentType.Star)
            designClick?.Invoke(this);
    }

    /// <summary>Plays the cell's leaving clip, then calls back; at once without it.</summary>
    public void PlayRemoveAnimation(Action onFinished)
    {
        // onFinished must run on both paths, because the popup's callback also lifts the input
        // blocker it raised for the removal.
        if (animator?.GetClip(RemoveClip) is not { } clip)
        {
            onFinished();
            return;
        }
        animator.Play(RemoveClip);
        Engine.Tweens.Tween.Delay(this, clip.Length, onFinished).SetUnscaled(false);
    }

    public void OnTickCallback(string text)
    {
        if (remainTimeTxt is not null)
            remainTimeTxt.Text = text;
    }

    public void OnTimeOutCallback() { }

    /// <summary>
    /// There is one slot, so a new listener replaces the one before it.
    /// </summary>
    public void RegisterDesignClickListener(OnDesignClick callback) => designClick = callback;

    public void UnregisterDesignClickListener(OnDesignClick callback)
    {
        // The comparison keeps a former listener from clearing one that was registered after it.
        if (designClick == callback)
            designClick = null;
    }
}
