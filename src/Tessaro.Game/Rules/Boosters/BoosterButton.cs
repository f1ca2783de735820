using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Rules;

/// <summary>
/// One booster on the bar: the player's count, a lock until unlocked; a tap selects the booster, a second tap cancels
/// it, and a tap with none left opens the purchase.
/// </summary>
public sealed partial class BoosterButton : Component
{
    public const string ShakeClip = "Shake";
    const string SelectSound = "Select";

    public Button button = null!;
    public SceneObject counterObject = null!;
    public Label counter = null!;
    public SceneObject? infiniteObj;
    public SceneObject? focusObj;
    public SceneObject? nullCounter;
    public List<SceneObject> usingObjects = [];
    public Image icon = null!;
    public SceneObject lockObject = null!;
    public Levels.CounterPunch? animation;
    public IBooster? template;

    protected override void OnCreate()
    {
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    protected override void OnEnable()
    {
        BoosterStock.BoosterButtonRefresh.RemoveListener(Refresh);
        BoosterStock.BoosterButtonRefresh.AddListener(Refresh);
        Project.BoosterButtonRefresh.RemoveListener(Refresh);
        Project.BoosterButtonRefresh.AddListener(Refresh);
        Project.BoosterButtonCancel.RemoveListener(Cancel);
        Project.BoosterButtonCancel.AddListener(Cancel);
        Refresh();
    }

    protected override void OnDisable()
    {
        BoosterStock.BoosterButtonRefresh.RemoveListener(Refresh);
        Project.BoosterButtonRefresh.RemoveListener(Refresh);
        Project.BoosterButtonCancel.RemoveListener(Cancel);
        StopFollowingLessonModes();
    }

    public void SetTemplate(IBooster booster)
    {
        template = booster;
        icon.Sprite = booster.sprite;
        Refresh();
    }

    /// <summary>Redraws the count, the lock and the marks; the selection marks go.</summary>
    public void Refresh()
    {
        foreach (var mark in usingObjects)
            mark.SetActive(false);
        if (template is null)
        {
            ShowEmpty();
            return;
        }
        var taught = IsTaught;
        var unlocked = template.IsUnlocked;
        var count = BoosterStock.GetCount(template.itemID);
        counterObject.SetActive(unlocked && !taught && (nullCounter is null || count >= 1));
        lockObject.SetActive(!unlocked);
        icon.Owner.SetActive(unlocked);
        infiniteObj?.SetActive(taught);
        if (taught)
            FollowLessonModes();
        else
            StopFollowingLessonModes();
        nullCounter?.SetActive(unlocked && !taught && count < 1);
        counter.Owner.SetActive(!taught && (nullCounter is null || count >= 1));
        counter.Text = LevelXml.Int(count);
    }

    /// <summary>
    /// A slot the bar has given no booster (before the level fills the bar, or one left over when fewer boosters apply)
    /// shows a bare lock: its icon has no picture yet, and an image without one draws as a plain square.
    /// </summary>
    void ShowEmpty()
    {
        icon.Owner.SetActive(false);
        lockObject.SetActive(true);
        counterObject.SetActive(false);
        nullCounter?.SetActive(false);
        infiniteObj?.SetActive(false);
        StopFollowingLessonModes();
    }

    /// <summary>Another booster was cancelled: this one's marks go too.</summary>
    public void Cancel(IBooster cancelled)
    {
        if (!ReferenceEquals(cancelled, template))
            foreach (var mark in usingObjects)
                mark.SetActive(false);
    }

    // A running lesson lets the bar answer only while its own step asks for a booster.
    static bool LessonHoldsTheBar() =>
        Home.GameScene.Instance is { isTutShowing: true }
        && Tutorials.Dialogue.instance is { } lesson
        && lesson.tutID != Tutorials.Dialogue.TutID.Booster;

    public void OnClick()
    {
        var rule = LevelRule.current;
        var assistant = BoosterAssistant.Instance;
        var session = SessionInfo.current;
        if (template is null || rule is null || session is null || assistant is null)
            return;
        if (rule.IsEndGame || !assistant.canCancel || LessonHoldsTheBar())
            return;
        AudioAssistant.PlaySound(SelectSound);
        if (session.SelectedBooster is IBooster selected)
        {
            foreach (var mark in usingObjects)
                mark.SetActive(false);
            assistant.Cancel();
            SafeInvokeUtil.SafeInvoke(Project.BoosterButtonCancel, template);
            if (ReferenceEquals(selected, template))
            {
                session.SelectedBooster = null;
                return;
            }
        }
        if (template is ISingleUseBooster && !session.settings.sBoostersEnable)
            return;
        if (template is IMultipleUseBooster && (!session.settings.mBoostersEnable || !template.IsUnlocked))
        {
            animation?.Play(ShakeClip);
            return;
        }
        if (rule.GetMode() is not (PlayingMode.Booster or PlayingMode.Wait))
            return;
        // The taught booster is picked at any count; its use during the lesson costs none.
        if (IsTaught || BoosterStock.GetCount(template.itemID) >= 1)
        {
            foreach (var mark in usingObjects)
                mark.SetActive(true);
            SafeInvokeUtil.SafeInvoke(Project.BoosterButtonUsed, template);
            session.SelectedBooster = template;
            return;
        }
        OpenPurchase();
    }

    /// <summary>Sells three; once bought the button redraws and selects its booster at once.</summary>
    void OpenPurchase() =>
        LevelEndFlow
            .Open<BoosterBuyPopup>(PopupID.BoosterBuyPopup)
            ?.ShowPopup(BoosterSlots.Of(template!.itemID), ingame: true, OnBought);

    void OnBought(BoosterSlotID bought)
    {
        Refresh();
        OnClick();
    }
}
