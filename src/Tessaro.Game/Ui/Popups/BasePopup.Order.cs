using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

public abstract partial class BasePopup
{
    const int OrderStep = 100;

    /// <summary>The canvas order of the popup: the layer's base order plus 100 per place among its children.</summary>
    public int CanvasSortingOrder => (Manager?.SortingOrder ?? 0) + Owner.SiblingIndex * OrderStep;

    /// <summary>Moves the popup to that place among the layer's children; -1 changes nothing.</summary>
    public void ChangeSortOrder(int newSortOrder)
    {
        if (newSortOrder == -1)
            return;
        Owner.SetSiblingIndex(newSortOrder);
        mSortOrder = newSortOrder;
    }

    /// <summary>Plays or stops and clears the popup's particle effects.</summary>
    public void ShowFxs(bool value)
    {
        foreach (var particles in fxParticles)
        {
            if (particles is null)
                continue;
            if (value)
                particles.Play();
            else
                particles.Stop(withChildren: true, clear: true);
        }
    }

    public void AddFxGroup(SortingGroup sortingGroup)
    {
        if (!fxGroups.Contains(sortingGroup))
            fxGroups = [.. fxGroups, sortingGroup];
    }

    public void AddFxGroups(IEnumerable<SortingGroup> list)
    {
        foreach (var group in list)
            AddFxGroup(group);
    }

    /// <summary>Draws every effect layer just above the popup, in the order of the list.</summary>
    public void UpdateFxGroup()
    {
        for (var i = 0; i < fxGroups.Length; i++)
        {
            if (fxGroups[i] is not { } group)
                continue;
            var order = CanvasSortingOrder + Array.IndexOf(fxGroups, group) + 1;
            group.SortingOrder = order;
            if (group.Owner.GetComponent<Canvas>() is { } canvas)
                canvas.SortOrder = order;
        }
    }

    /// <summary>Fades the other visible popups out; <see cref="ShowOthers"/> brings them back.</summary>
    public void HideOthers() => hideByThis = Manager?.HideOthers(this);

    public void ShowOthers()
    {
        Manager?.ShowOthers(this);
        hideByThis = null;
    }

    /// <summary>A hiding popup takes no input; a shown one does.</summary>
    internal void AllowInput(bool allow)
    {
        var group = Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent(new CanvasGroup());
        group.Interactable = allow;
        group.BlocksHits = allow;
    }

    internal bool TakesInput => isShowed;

    internal void DisableAnimator()
    {
        if (animator is not null)
            animator.Enabled = false;
    }
}
