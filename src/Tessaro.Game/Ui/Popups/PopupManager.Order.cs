/*
 * Decides what draws over what on the popup layer by writing canvas sort orders.
 * UpdatePopupSortOrder numbers the children by sibling index, has the living stacked popups update
 * their effects, then reapplies the popup set through AddTopPopup. Init must have run first,
 * because it captures the base order and the dim used here.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

public sealed partial class PopupManager
{
    /// <summary>
    /// With a base order of 10, the first three children get 10, 110 and 210.
    /// </summary>
    const int OrderStep = 100;
    const int TopPopupOrder = 30000;
    const int TopDimOrder = 29999;
    static readonly Vector2 SafeAreaBleed = new(0.01f, 0.01f);

    /// <summary>Gives every child of the layer its canvas order by place; hiding popups take no input.</summary>
    public void UpdatePopupSortOrder()
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // A child without a canvas or group gets one here, so whatever is parented to the
            // layer can be ordered.
            var layer = child.GetComponent<Canvas>() ?? child.AddComponent(new Canvas { OverrideSorting = true });
            var group = child.GetComponent<CanvasGroup>() ?? child.AddComponent(new CanvasGroup());
            // Children that are not popups, such as the dim, count as taking input.
            var takesInput = child.GetComponent<BasePopup>() is not { } popup || popup.TakesInput;
            group.Interactable = takesInput;
            group.BlocksHits = takesInput;
            layer.SortOrder = defaultSortingOrder + i * OrderStep;
        }
        // The forced order must come after the loop, which has just overwritten it with the order
        // by place.
        UpdatePopupFxsOrder();
        ChangeTopPopupOrder();
    }

    public void UpdatePopupFxsOrder()
    {
        foreach (var popup in popupStacks)
            if (popup.IsAlive())
                popup.UpdateFxGroup();
    }

    /// <summary>A popup forced above all others sits at the top with the dim right under it.</summary>
    public void ChangeTopPopupOrder()
    {
        if (!topPopup.IsAlive() || topPopup.Owner.GetComponent<Canvas>() is not { } top)
            return;
        top.SortOrder = TopPopupOrder;
        if (mTransparentTrans.GetComponent<Canvas>() is { } dim)
            dim.SortOrder = TopDimOrder;
    }

    /// <summary>
    /// Only remembers the popup; its order changes at the next ChangeTopPopupOrder.
    /// </summary>
    public void AddTopPopup(BasePopup popup) => topPopup = popup;

    public void ResetOrder() => canvas.SortOrder = defaultSortingOrder;

    public void SetSortingOrder(int order) => canvas.SortOrder = order;

    public void SetRenderCamera(Camera camera) => canvas.Camera = camera;

    public void ChangeCanvasRenderMode(CanvasMode renderMode) => canvas.Mode = renderMode;

    /// <summary>Stretches a rectangle inside the safe-area panel over the whole screen.</summary>
    public void StretchFullScreen(UiRect rect)
    {
        if (rectSafeArea is not { } safe)
            return;
        rect.AnchorMin = -safe.AnchorMin - SafeAreaBleed;
        rect.AnchorMax = safe.AnchorMax;
    }
}
