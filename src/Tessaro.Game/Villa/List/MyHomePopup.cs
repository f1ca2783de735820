using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Audio;

namespace Tessaro.Villa;

/// <summary>
/// The villa list: every decor group with its picture, name and counters; the group being decorated and those before
/// it can be visited on foot.
/// </summary>
public sealed class MyHomePopup : InstantiateSingletonPopup<MyHomePopup>
{
    public const string VillaMusic = "GoVillaMusic";
    private const int VisitsPerPlace = 2000;
    private const int LikesPerPlace = 100;
    private const float CellDelay = 0.1f;
    private const float HideCellGap = 0.05f;
    private const float HomeBackDelay = 0.05f;

    public HomeItemManager? manager;
    public Label? totalVisitNumTxt;
    public int totalVisitNum;

    /// <summary>Builds the entries from the decor data, current first, and fills the list.</summary>
    public void LoadMyHomeData()
    {
        if (DecorDataController.Instance is not { } data)
            return;
        var current = data.GetCurrentGroupIndex();
        var entries = new List<HomeItemData>();
        for (var i = 0; i < data.groups.Count; i++)
        {
            var group = data.groups[i];
            var place = i + 1;
            entries.Add(
                new HomeItemData
                {
                    name = group.Owner.Name,
                    groupId = group.groupId,
                    unlocked = i <= current,
                    finished = i < current,
                    visitNum = VisitsPerPlace * place,
                    likeNum = LikesPerPlace * place,
                }
            );
        }
        totalVisitNum = entries.Where(static e => e.unlocked).Sum(static e => e.visitNum);
        WriteTotal();
        entries.Sort(new HomeItemComparer());
        manager?.SetData([.. entries], CellDelay, OnVisitHomeItemCallback);
    }

    public void Show()
    {
        WriteTotal();
        Show(true, null, null);
    }

    private void WriteTotal()
    {
        if (totalVisitNumTxt is not null)
            totalVisitNumTxt.Text = NumberText.Grouped(totalVisitNum);
    }

    public override void Hide() =>
        HideCells(() =>
        {
            Hide(null, true);
            HomeManager.Instance?.PlayHomeAnimation(null, true, HomeBackDelay);
        });

    public void HidePopup(bool playHomeAnim, Action? onHideComplete) =>
        HideCells(() =>
        {
            Hide(onHideComplete, true);
            if (playHomeAnim)
                HomeManager.Instance?.PlayHomeAnimation(null, true, 0f);
        });

    private void HideCells(Action then)
    {
        if (manager is null)
            then();
        else
            manager.HideItemsReverse(HideCellGap, then);
    }

    /// <summary>Visits a group on foot: music, the walker placed, the group built if it is not the current one.</summary>
    public void OnVisitHomeItemCallback(HomeItemData data)
    {
        var after = Visit(data, start: false);
        HidePopup(false, after);
    }

    /// <summary>
    /// Starts a visit on foot and returns what follows once the list has closed; with <paramref name="start"/> it
    /// follows at once (a walk opened without the list).
    /// </summary>
    public static Action Visit(HomeItemData data, bool start = true)
    {
        var decor = DecorDataController.Instance;
        var group = decor?.GetGroupObject(data.groupId);
        AudioAssistant.Current?.PlayMusic(VillaMusic);
        var position = decor?.GetLastPlayerPostion(data.groupId) ?? group?.defaultPlayerPos;
        var flow = DecorManager.Instance;
        var visiting = data.groupId != decor?.startDecorGroupID;
        if (position is not null)
            PlayerController.Instance?.SetPosition(GroupFrames.ToWorld(position, visiting ? null : flow?.GroupCurrent));
        if (visiting)
            flow?.InitCompletedGroup(data.groupId);
        void Walk()
        {
            flow?.ShowDecorView(true, visiting);
            flow?.SwitchDecorMode(DecorMode.FirstPersonView);
        }
        if (start)
            Walk();
        return Walk;
    }

    public void LoadCarPartData() { }

    public void OnChooseCarPartCallback(HomeItemData data) { }

    public void OnFacebookLogin() { }
}
