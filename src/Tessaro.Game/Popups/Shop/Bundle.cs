using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>A bundle's cell: title, coins, start boosters (counts or unlimited time), power-ups and unlimited lives.</summary>
public sealed partial class Bundle : CoinItem
{
    /// <summary>The sprite keys of the start boosters, by <see cref="BoosterID"/>.</summary>
    public static readonly string[] BoosterIcons = ["icons/disco_start", "icons/rocket_start", "icons/bomb_start"];

    public Image[] boosters = [];
    public Image[] shadowBoosters = [];
    public Label[] boosterCounts = [];
    public SceneObject[] boosterInfinity = [];
    public Label? txtBoosterTime;
    public SceneObject? boosterTimeObj;

    /// <summary>The card's and the title's looks: 0 plain, 1 the special bundle.</summary>
    public Ui.SpriteChange? itemBg;
    public Ui.SpriteChange? titleBg;

    /// <summary>The wells behind the start boosters, the power-ups and the coins, which take the card's look.</summary>
    public Ui.SpriteChange? boosterBg;
    public Ui.SpriteChange? powerUpBg;
    public Ui.SpriteChange? coinBg;
    public Ui.TextChange? titleText;
    public SceneObject? lightImage;
    public Label titleTM = null!;
    public Label[] powerUpAmounts = [];
    public Label? healthTimeTM;
    public SceneObject? healthTimeObj;

    /// <summary>The card art for the plain and the special look.</summary>
    public new BundleData data = null!;

    protected override void ShowPack(CoinItemData data)
    {
        base.ShowPack(data);
        if (data is not BundleData bundle)
            return;
        this.data = bundle;
        ShowPowerUps(bundle);
        ShowBoosters(bundle);
        ShowLook(bundle.isSpecial);
        ShowDiscount(bundle.discount, "%");
        titleTM.Text = LabelText.Of(bundle.packID.ToString(), bundle.title);
        ShowLives(bundle.healthTime);
    }

    void ShowPowerUps(BundleData bundle)
    {
        for (var i = 0; i < powerUpAmounts.Length && i < bundle.powerUpDatas.Length; i++)
            powerUpAmounts[i].Text = Times(bundle.powerUpDatas[i].amount);
    }

    void ShowBoosters(BundleData bundle)
    {
        var timed = bundle.boosterTime != 0;
        for (var i = 0; i < boosters.Length && i < bundle.boosterDatas.Length; i++)
        {
            var entry = bundle.boosterDatas[i];
            boosters[i].Sprite = BoosterIcons[(int)entry.boosterID];
            if (i < shadowBoosters.Length)
                shadowBoosters[i].Sprite = BoosterIcons[(int)entry.boosterID];
            if (i < boosterCounts.Length)
            {
                boosterCounts[i].Text = Times(entry.amount);
                boosterCounts[i].Owner.SetActive(!timed);
            }
            if (i < boosterInfinity.Length)
                boosterInfinity[i].SetActive(timed);
        }
        boosterTimeObj?.SetActive(timed);
        if (txtBoosterTime is not null)
            txtBoosterTime.Text = ClockUtil.SecondToHours(bundle.boosterTime);
    }

    void ShowLook(bool special)
    {
        var look = special ? 1 : 0;
        foreach (var background in (Ui.SpriteChange?[])[itemBg, boosterBg, powerUpBg, coinBg])
            background?.ChangeState(look);
        titleBg?.ChangeState(look);
        titleText?.ChangeState(look);
        lightImage?.SetActive(true);
    }

    void ShowLives(int healthTime)
    {
        // A bundle without lives time shows no lives prize at all, rather than a zero.
        healthTimeObj?.SetActive(healthTime > 0);
        if (healthTimeTM is not null)
            healthTimeTM.Text = ClockUtil.SecondToHours(healthTime);
    }

    static string Times(int amount) => "x" + amount.ToString(CultureInfo.InvariantCulture);
}
