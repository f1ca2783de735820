using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Store;
using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>The golden pass offer's cell: how much more it is worth, its price and the time left.</summary>
public sealed class SeasonPass : QvItemBase
{
    const int HoursPerDay = 24;

    public Label valueTM = null!;
    public Label costTM = null!;
    public Label remainTimeTM = null!;
    public Button? buyButton;
    public SeasonPassData seasonPassData = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (buyButton is null)
            return;
        buyButton.Clicked -= OnActivateSeasonPass;
        buyButton.Clicked += OnActivateSeasonPass;
    }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is SeasonPassData offer)
            Show(offer);
    }

    void Show(SeasonPassData data)
    {
        seasonPassData = data;
        valueTM.Text = Texts.Of("txt_times_value", "x{0} value", data.value.ToString(CultureInfo.InvariantCulture));
        costTM.Text = ShopPrices.Of(data.packID);
        remainTimeTM.Text = RemainText(data.remainTime);
    }

    /// <summary>"2d 5h", "2d ", " 5h": the day part, a blank, the hour part.</summary>
    public static string RemainText(int hours)
    {
        var days = hours / HoursPerDay;
        var rest = hours % HoursPerDay;
        var dayPart = hours >= HoursPerDay ? days.ToString(CultureInfo.InvariantCulture) + "d" : "";
        var hourPart = rest != 0 ? rest.ToString(CultureInfo.InvariantCulture) + "h" : "";
        return dayPart + " " + hourPart;
    }

    /// <summary>Opens the golden pass offer; once the pass is active this cell has nothing left to sell.</summary>
    public void OnActivateSeasonPass() =>
        LevelEndFlow
            .Open<Events.UnlockSeasonPassPopup>(PopupID.UnlockSeasonPassPopup)
            ?.Show(() => Owner.SetActive(false));
}
