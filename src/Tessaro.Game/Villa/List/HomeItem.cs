/*
 * Shows one HomeItemData record in a list cell and passes taps on to the list. SetData fills the
 * cell and links it both ways: the record learns its cell, and HomeItemManager adds its listeners
 * to the cell's events. A tap on the picture then runs from the ImageClickHandler through
 * OnSelectImage to the manager, which places its shared action box beside the cell.
 * InteractBoxAnimation opens and closes that box as well as a cell's own.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Villa;

/// <summary>One cell of the villa list: the group's picture, name and counters, locked or open.</summary>
public sealed class HomeItem : QvItemBase
{
    private const int LockedState = 0;
    private const int UnlockedState = 1;

    public Label? groupNameTxt;
    public Label? visitNumTxt;
    public Label? likeNumTxt;
    public SpriteChange? homeImage;
    public SpriteChange? offHomeImage;
    public ObjectActiveChange? switchState;
    public SceneObject? interactBox;
    public CanvasGroup? interractCanvasGroup;
    public ImageClickHandler? imageHandler;
    public SceneObject? interactBoxSpawnPos;
    public readonly Event<int> onSelectImage = new();
    public readonly Event<HomeItemData> onVisitHomeItem = new();
    public bool isSelectingInteract;

    public HomeItemData? Record => data as HomeItemData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not HomeItemData home)
            return;
        // HomeItemManager finds the tapped cell through this link, to read its interactBoxSpawnPos
        // when it places the box.
        home.item = this;
        Owner.GetComponentInParent<HomeItemManager>()?.Attach(this);
        Write(groupNameTxt, home.name);
        Write(visitNumTxt, NumberText.Grouped(home.visitNum));
        Write(likeNumTxt, home.likeNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        interactBox?.SetActive(false);
        // Group ids map to pictures from 2 upwards, held to the sprites there are: with 4 sprites,
        // group 2 shows 0, group 1 also 0 and group 9 shows 3. The count comes from homeImage, yet
        // offHomeImage gets the same index.
        var picture = Math.Clamp(home.groupId - 2, 0, Math.Max(0, (homeImage?.sprites.Length ?? 1) - 1));
        homeImage?.ChangeSprite(picture);
        offHomeImage?.ChangeSprite(picture);
        switchState?.ChangeObject(home.unlocked ? UnlockedState : LockedState);
        imageHandler?.SetInteractable(home.unlocked);
        if (imageHandler is not null)
        {
            // Replaces the stored callbacks rather than adding to them, so filling a cell again
            // still gives one call per tap.
            imageHandler.RegisterCallback(OnSelectImage, null);
        }
    }

    private static void Write(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    public void OnSelectImage()
    {
        OnItemSelected();
        if (Record is { } home)
            SafeInvokeUtil.SafeInvoke(onSelectImage, home.itemIndex);
    }

    public void OnVisitHomeItem()
    {
        // A locked record fails the pattern, so no visit to it is raised.
        if (Record is { unlocked: true } home)
            SafeInvokeUtil.SafeInvoke(onVisitHomeItem, home);
    }

    public void OnHoveringInteractBox() => isSelectingInteract = true;

    public void OnExitInteractBox() => isSelectingInteract = false;

    public void OnLikeHomeItem() { }

    public void OnShareHomeItem() { }

    public void OnInviteHomeItem() { }

    public void OnDeselectImage() { }

    public void PlayInteractBoxAnimation(bool reverse, float time, Action? onAnimationFinished) =>
        InteractBoxAnimation.Play(interactBox, interractCanvasGroup, reverse, time, onAnimationFinished);
}

/// <summary>The action box's opening and closing: a pop from 0.3 scale with a fade, or the way back.</summary>
public static class InteractBoxAnimation
{
    private const float ClosedScale = 0.3f;
    private const float FadeSeconds = 0.1f;

    public static void Play(SceneObject? box, CanvasGroup? fade, bool reverse, float time, Action? onAnimationFinished)
    {
        if (box is not null)
        {
            if (!reverse)
            {
                // Only opening resets the box; closing starts from whatever scale and alpha it has
                // now.
                box.LocalScale = new Vector3(ClosedScale);
                if (fade is not null)
                    fade.Alpha = 0f;
            }
            // OutBack overshoots its target: opening swells past 1 before settling, and closing
            // dips below 0.3.
            box.TweenScale(reverse ? ClosedScale : 1f, time).SetEase(Ease.OutBack);
            if (fade is not null)
                Tween.To(box, () => fade.Alpha, a => fade.Alpha = a, reverse ? 0f : 1f, FadeSeconds);
        }
        // Stands outside the null check, so the callback is scheduled even when there is no box to
        // animate. It waits for the scale time, not the shorter fade.
        Tween.Delay(box, time, () => SafeInvokeUtil.SafeInvoke(onAnimationFinished));
    }
}
