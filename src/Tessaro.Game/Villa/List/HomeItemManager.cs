using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Villa;

/// <summary>The villa list: one cell per group, and the shared action box shown beside a tapped picture.</summary>
public sealed class HomeItemManager : QvItemManagerBase
{
    private const float BoxSeconds = 0.3f;

    public SceneObject? interactBox;
    public CanvasGroup? interractCanvasGroup;

    private Action<HomeItemData>? onVisit;

    /// <summary>Fills the list; each cell gets the picture and visit handlers once, as it receives its record.</summary>
    public void SetData(QvItemDataBase?[] datas, float delayOffset, Action<HomeItemData> onVisitHomeItemCallback)
    {
        onVisit = onVisitHomeItemCallback;
        base.SetData(datas, delayOffset, onSetDataFinished: null);
    }

    /// <summary>Gives a cell the list's handlers, each once however often the cell is filled again.</summary>
    public void Attach(HomeItem cell)
    {
        cell.onSelectImage.RemoveListener(OnSelectImageCallback);
        cell.onSelectImage.AddListener(OnSelectImageCallback);
        if (onVisit is null)
            return;
        cell.onVisitHomeItem.RemoveListener(onVisit);
        cell.onVisitHomeItem.AddListener(onVisit);
    }

    public void OnSelectImageCallback(int itemIndex)
    {
        if (interactBox is null)
            return;
        interactBox.SetActive(true);
        if (
            itemIndex >= 0
            && itemIndex < datas.Count
            && datas[itemIndex].item is HomeItem { interactBoxSpawnPos: { } spot }
        )
            interactBox.Position = spot.Position;
        PlayInteractBoxAnimation(false, BoxSeconds, null);
    }

    public void OnDeselectImage() => PlayInteractBoxAnimation(true, BoxSeconds, () => interactBox?.SetActive(false));

    public void PlayInteractBoxAnimation(bool reverse, float time, Action? onAnimationFinished) =>
        InteractBoxAnimation.Play(interactBox, interractCanvasGroup, reverse, time, onAnimationFinished);

    public void OnLikeHomeItem() { }

    public void OnShareHomeItem() { }

    public void OnInviteHomeItem() { }
}
