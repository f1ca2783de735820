using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// Pull to refresh: while the list is dragged a spinner turns at the content's edge; a release with the content
/// pulled below its resting height by more than the range asks for a refresh.
/// </summary>
public sealed class RefreshDetecter : Component
{
    public SceneObject? objRefresh;

    /// <summary>How far past its rest the content must be pulled; negative so a list at rest never refreshes.</summary>
    public float detectRange = -150f;

    public float rotationFactor = 10f;
    public readonly Event refreshEvent = new();
    public float detectPos;
    public ScrollView? scrollRect;

    bool dragging;
    float lastY;

    protected override void OnCreate()
    {
        scrollRect ??= Owner.GetComponent<ScrollView>();
        objRefresh?.SetActive(false);
        if (scrollRect is not null)
            detectPos = scrollRect.Content.AnchoredPosition.Y + detectRange;
    }

    protected override void OnUpdate()
    {
        if (scrollRect is null)
            return;
        var y = scrollRect.Content.AnchoredPosition.Y;
        if (scrollRect.IsDragging && !dragging)
            BeginDrag(y);
        else if (scrollRect.IsDragging)
            Drag(y);
        else if (dragging)
            EndDrag(y);
    }

    void BeginDrag(float y)
    {
        dragging = true;
        lastY = y;
        objRefresh?.SetActive(true);
    }

    void Drag(float y)
    {
        if (objRefresh is not null)
        {
            UiPlacement.SetPosition(objRefresh, scrollRect!.Content.Owner.Position);
            var turn = Math.Clamp((y - lastY) * rotationFactor, -360f, 360f) * World.Clock.DeltaTime;
            objRefresh.LocalAngle += turn;
        }
        lastY = y;
    }

    void EndDrag(float y)
    {
        dragging = false;
        if (objRefresh is not null)
        {
            objRefresh.SetActive(false);
            objRefresh.LocalAngle = 0;
        }
        if (y < detectPos)
            SafeInvokeUtil.SafeInvoke(refreshEvent);
    }
}
