using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>Leaving a running level: shows the life (or unlimited minutes) and the event progress it costs, then quits.</summary>
public sealed class QuitPopup : InstantiateSingletonPopup<QuitPopup>
{
    public const int loseInfiniteLifeMinutes = 5;

    public SceneObject objStateLife = null!;
    public SceneObject objLoseLife = null!;
    public SceneObject objLoseInfiniteLife = null!;
    public Label txtLoseInfiniteLife = null!;
    public LoseItemHandler loseItemHandler = null!;
    public Button btnQuit = null!;

    LosePages? pages;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnQuit.Clicked -= OnQuitClick;
        btnQuit.Clicked += OnQuitClick;
    }

    public void Show()
    {
        objStateLife.SetActive(true);
        loseItemHandler.Owner.SetActive(false);
        var unlimited = PlayerStatus.Instance.Lives.isInfinite;
        objLoseLife.SetActive(!unlimited);
        objLoseInfiniteLife.SetActive(unlimited);
        txtLoseInfiniteLife.Text = Texts.Of(
            "txt_lose_infinite_minutes",
            "-{0} minutes infinity life!",
            LevelXml.Int(loseInfiniteLifeMinutes)
        );
        pages = new LosePages(UserAssistant.GetLoseItems());
        Show(true, null, null);
    }

    /// <summary>Each tap turns one page of lost items; after the last the level is left.</summary>
    public void OnQuitClick()
    {
        if (pages is { HasNext: true })
        {
            objStateLife.SetActive(false);
            loseItemHandler.Owner.SetActive(true);
            loseItemHandler.ShowLoseItems(pages.Next());
            return;
        }
        loseItemHandler.Owner.SetActive(false);
        Hide(Quit, true);
    }

    static void Quit()
    {
        // Tapped while the level was being decided (its goals met, its bonus playing, or lost): there is nothing
        // left to leave, and the result stands as the level ended.
        if (!LevelStillPlayed())
            return;
        var unlimited = PlayerStatus.Instance.Lives.isInfinite;
        UserAssistant.OnPlayerQuitWhenPlaying(false);
        var record = PRManager.Instance;
        if (unlimited)
        {
            PlayerStatus.Instance.Lives.AddInfiniteTime(-loseInfiniteLifeMinutes * 60);
            record.PRModifyAdd(PRItemId.LiveSpendUL, 1);
            record.PRModifyAdd(PRItemId.TotalPlayQuitUL, 1);
        }
        else
        {
            record.PRModifyAdd(PRItemId.LiveSpendNM, 1);
            record.PRModifyAdd(PRItemId.TotalPlayQuitNM, 1);
        }
        LevelRecords.Quit();
        SessionAssistant.Instance?.Quit();
        UserAssistant.ResetGameResult();
        var data = StartLevelPopup.levelData ?? StartLevelData.ForPlayer();
        if (UserAssistant.Instance is { } assistant)
            assistant.OnEventsLose(() => ShowRetry(data));
        else
            ShowRetry(data);
    }

    static bool LevelStillPlayed() => LevelRule.current is { IsEndGame: false } && !LevelRule.IsBonusTime;

    static void ShowRetry(StartLevelData data)
    {
        if (LevelEndFlow.Open<StartLevelPopup>(PopupID.StartLevelPopup) is { } popup)
            popup.ShowLosePopup(data);
        else
            LevelEndFlow.GoHome();
    }
}
