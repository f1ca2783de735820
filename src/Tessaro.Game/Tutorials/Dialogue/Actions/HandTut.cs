using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Tutorials;

/// <summary>The tutorial hand on the board: a swap gesture across two slots, or a tap.</summary>
public sealed class HandTut : ILiveContent
{
    public const string ItemName = "HandTut";

    public enum HandAnim
    {
        SwapNgang = 0,
        SwapDoc = 1,
        Click = 2,
    }

    /// <summary>A sideways swap gesture.</summary>
    public Event OnSwapNgang = new();

    /// <summary>An up-or-down swap gesture.</summary>
    public Event OnSwapDoc = new();
    public Event OnClick = new();

    /// <summary>The drawn hand, mirrored through its local scale.</summary>
    public SceneObject? handObj;

    /// <summary>Where a swap gesture goes: the second slot.</summary>
    public Vector3 gestureTarget;

    public void SetSlots(List<Slot> slots)
    {
        if (slots.Count < 2)
            throw new ArgumentException("a swap gesture needs two slots");
        var first = slots[0];
        var second = slots[1];
        Owner.Position = first.Owner.Position;
        gestureTarget = second.Owner.Position;
        if (first.position.y == second.position.y)
        {
            Mirror(second.position.x >= first.position.x ? -1f : 1f);
            SafeInvokeUtil.SafeInvoke(OnSwapNgang);
            return;
        }
        Mirror(1f);
        SafeInvokeUtil.SafeInvoke(OnSwapDoc);
    }

    void Mirror(float x)
    {
        if (handObj is not null)
            handObj.LocalScale = new Vector3(x, 1, 1);
    }

    public void PlayAnim(HandAnim anim)
    {
        var gesture = anim switch
        {
            HandAnim.Click => OnClick,
            HandAnim.SwapDoc => OnSwapDoc,
            HandAnim.SwapNgang => OnSwapNgang,
            _ => null,
        };
        if (gesture is not null)
            SafeInvokeUtil.SafeInvoke(gesture);
    }
}
