using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// The base of every list cell: shows one record, plays its show and hide clips, highlights on hover and selection,
/// and tells whoever registered (its item manager) about selection, deselection and removal.
/// </summary>
public partial class QvItemBase : Component, IPointerClickHandler
{
    /// <summary>The highlighted look of the background changers.</summary>
    public const int HighlightIndex = 1;
    const float HighlightSeconds = 0.1f;

    public readonly ItemSelectEvent listener = new();
    public readonly ItemDeselectEvent deselectListener = new();
    public readonly ItemRemoveEvent onItemRemove = new();

    public QvItemDataBase? data;
    public StateChange[] itemBgStates = [];
    public SceneObject? viewButtonPos;

    /// <summary>Show and hide clips are used; a cell that has it but no player or clip never completes its show.</summary>
    public bool hasAnimation = true;

    public ClipPlayer? animator;
    public Clip? showAnimation;
    public Clip? hideAnimation;
    public int defaultBGIndex;
    public bool useHighlight;

    /// <summary>The cell's index among the list's rows, and the index of the record it shows.</summary>
    public int cellIndex;
    public int dataIndex;

    public bool selecting { get; private set; }

    public virtual void SetData(QvItemDataBase? record) => data = record;

    public virtual void Refresh() => SetData(data);

    public void OnPointerClick(UiPointer pointer) => OnItemSelected();

    public virtual void OnPointerEnter() => OnItemHover();

    public virtual void OnPointerExit() => OnItemExit();

    public virtual void OnDeselect() => OnItemDeselected();

    public void ReleaseClickState() => OnItemExit();

    public virtual void OnItemSelected() => SafeInvokeUtil.SafeInvoke(listener, this);

    public virtual void OnItemDeselected() => SafeInvokeUtil.SafeInvoke(deselectListener, this);

    public virtual void OnItemHover() => HightLightItem(true, true);

    public virtual void OnItemExit()
    {
        if (!selecting)
            HightLightItem(false, true);
    }

    public virtual void SelectItem(bool isSelect)
    {
        selecting = isSelect;
        HightLightItem(isSelect, true);
    }

    public void HightLightItem(bool highlight, bool useTransition)
    {
        if (!useHighlight)
            return;
        var index = highlight ? HighlightIndex : defaultBGIndex;
        foreach (var look in itemBgStates)
        {
            if (look is SpriteChange sprites)
            {
                if (useTransition)
                    sprites.ChangeSprite(index, HighlightSeconds);
                else
                    sprites.ChangeSprite(index);
            }
            else
                look?.ChangeState(index);
        }
    }

    public void SetDefaultBG(int index)
    {
        defaultBGIndex = index;
        UpdateBG();
    }

    public void UpdateBG()
    {
        foreach (var look in itemBgStates)
            look?.ChangeState(defaultBGIndex);
    }

    public void RegisterListener(Action<QvItemBase> action) => listener.AddListener(action);

    public void UnregisterListener(Action<QvItemBase> action) => listener.RemoveListener(action);

    public void RegisterDeselectListener(Action<QvItemBase> action) => deselectListener.AddListener(action);

    public void UnregisterDeselectListener(Action<QvItemBase> action) => deselectListener.RemoveListener(action);

    public void RunMethodDelay(Action method, float delay) => StartRoutine(RunLater(method, delay));

    static IEnumerator<object?> RunLater(Action method, float delay)
    {
        yield return Wait.ForSeconds(delay);
        SafeInvokeUtil.SafeInvoke(method);
    }

    /// <summary>The world point (x, y) where managers put the view button next to the cell.</summary>
    public Vector2 GetViewButtonPosition() =>
        viewButtonPos is null ? Vector2.Zero : new Vector2(viewButtonPos.Position.X, viewButtonPos.Position.Y);
}

/// <summary>The select listeners of a cell.</summary>
public sealed class ItemSelectEvent : Event<QvItemBase>;

/// <summary>The deselect listeners of a cell.</summary>
public sealed class ItemDeselectEvent : Event<QvItemBase>;

/// <summary>The remove listeners of a cell.</summary>
public sealed class ItemRemoveEvent : Event<QvItemBase>;
