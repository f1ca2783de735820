/*
 * Lets the player try out avatars and frames and stores them only on save. Show builds the two
 * grids if the avatar list is empty and marks the stored choice; a tap on a cell reports its index
 * to SelectAvatar or SelectFrame, which keep it in a field and move the tick. OnSaveClick copies
 * both fields to PlayerStatus, and Hide raises OnEndEdit so that a listener can bring its own
 * panel back.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// Choosing an avatar and a frame: two grids of pictures in two tabs, saved together by the save button. Closing
/// without saving keeps the stored choice.
/// </summary>
public sealed class EditProfilePanel : Component
{
    public AvatarIconItem? avatarItemRef;
    public FrameIconItem? frameIconRef;
    public SceneObject? avatarGroup;
    public SceneObject? frameGroup;
    public Button? saveBtn;
    public TabGroupObject? tabGroup;
    public List<IconItem> avatarIconList = [];
    public List<IconItem> frameIconList = [];
    public int selectedAvatarIndex;
    public int seletectedFrameIndex;
    public PlayerStatus? playerStatus;
    public Event OnEndEdit = new();

    protected override void OnCreate()
    {
        if (saveBtn is null)
            return;
        saveBtn.Clicked -= OnSaveClick;
        saveBtn.Clicked += OnSaveClick;
    }

    protected override void OnDestroyed()
    {
        if (saveBtn is not null)
            saveBtn.Clicked -= OnSaveClick;
        foreach (var cell in avatarIconList)
            cell.OnIconChoose.RemoveListener(SelectAvatar);
        foreach (var cell in frameIconList)
            cell.OnIconChoose.RemoveListener(SelectFrame);
    }

    public void Show()
    {
        // The cells are kept between openings. If MenuSpriteManager was missing, the list is still
        // empty and the next Show tries again.
        if (avatarIconList.Count == 0)
            BuildGrids();
        var status = playerStatus = PlayerStatus.Instance;
        // Starting from the stored values discards picks left unsaved at the last closing.
        SelectAvatar(status.Avatar);
        SelectFrame(status.Frame);
        tabGroup?.ActiveDefaultTab();
        Owner.SetActive(true);
    }

    public void Hide()
    {
        Owner.SetActive(false);
        SafeInvokeUtil.SafeInvoke(OnEndEdit);
    }

    public void SelectAvatar(int index)
    {
        selectedAvatarIndex = index;
        Mark(avatarIconList, index);
    }

    public void SelectFrame(int index)
    {
        seletectedFrameIndex = index;
        Mark(frameIconList, index);
    }

    /// <summary>Stores both choices, even when only one changed.</summary>
    public void OnSaveClick()
    {
        var status = PlayerStatus.Instance;
        status.Avatar = selectedAvatarIndex;
        status.Frame = seletectedFrameIndex;
        Hide();
    }

    void BuildGrids()
    {
        if (MenuSpriteManager.Instance is not { } sprites)
            return;
        var avatars = sprites.AvatarSpriteList;
        for (var i = 0; i < avatars.Count && avatarItemRef is not null; i++)
        {
            // The cell's index is also its place in avatarIconList, which Mark relies on.
            var cell = IconItem.Place(avatarItemRef, avatarGroup ?? Owner, i, SelectAvatar);
            cell.SetSprite(avatars[i]);
            Add(cell, avatarIconList);
        }
        var frames = sprites.FrameSpriteList;
        // Frame cells share the first avatar as their sample portrait, or have none if there are
        // no avatars.
        var portrait = avatars.Count > 0 ? avatars[0] : null;
        for (var i = 0; i < frames.Count && frameIconRef is not null; i++)
        {
            var cell = IconItem.Place(frameIconRef, frameGroup ?? Owner, i, SelectFrame);
            cell.SetSprite(portrait);
            cell.SetFrame(frames[i]);
            Add(cell, frameIconList);
        }
    }

    static void Add(IconItem cell, List<IconItem> into)
    {
        // A clone may carry the template's tick, so it is cleared before Show marks the chosen
        // cell.
        cell.SetSelecting(false);
        into.Add(cell);
    }

    static void Mark(List<IconItem> cells, int index)
    {
        // One pass both ticks the new cell and unticks the old. An index outside the list ticks
        // nothing: with 3 cells, index 5 leaves them all unticked.
        for (var i = 0; i < cells.Count; i++)
            cells[i].SetSelecting(i == index);
    }
}
