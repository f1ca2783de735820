using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Home;

namespace Tessaro.Levels;

public abstract partial class ILevelGoal
{
    /// <summary>
    /// Flies a collected item from <paramref name="from"/> to the counter, which changes when it lands; the goal
    /// has already counted it, so the level learns of completion at once. A hidden goal, a goal without a flight or
    /// a counter that is not on screen refreshes at once instead.
    /// </summary>
    protected void FlyToCounter(
        CollectionEffect? flight,
        TargetCounter? target,
        Vector3 from,
        Action<CollectionEffect> setIcon,
        Action? onReach = null
    )
    {
        if (
            !show
            || flight is null
            || Board.Content.Instance is not { } catalogue
            || CounterPoint(target) is not { } to
        )
        {
            Control(true);
            onReach?.Invoke();
            return;
        }
        CheckCompleteAllTargets();
        var effect = catalogue.Emit(flight);
        effect.Owner.SetParent(FieldAssistant.Instance?.sceneFolder, keepWorld: false);
        effect.Owner.LocalPosition = Vector3.Zero;
        effect.Owner.LocalRotation = Quaternion.Identity;
        effect.Owner.LocalScale = Vector3.One;
        effect.Owner.Position = from;
        setIcon(effect);
        effect.SetTarget(to);
        effect.onReachSlot = static _ => { };
        effect.onReach = () =>
        {
            Control(true);
            onReach?.Invoke();
        };
        effect.Play(null);
    }

    /// <summary>The content's own picture on the flying icon; a piece without a collect icon shows its drawing.</summary>
    protected static void ShowContent(CollectionEffect effect, ISlotContent content, float scaleFrom, float scaleTo)
    {
        if (content.icon is not null)
        {
            effect.SetItem(content, ItemColor.Unknown, Side.Top, scaleFrom, scaleTo);
            return;
        }
        var drawing = content.Owner.GetComponentInChildren<SpriteRenderer>();
        effect.SetIcon(drawing?.Sprite, Side.Top, scaleFrom, scaleTo);
    }

    /// <summary>Where a content's flight starts: its place on the board (nowhere for a content not in a scene).</summary>
    protected static Vector3 StartOf(ISlotContent content) => content.Owner?.Position ?? Vector3.Zero;

    private static Vector3? CounterPoint(TargetCounter? target) =>
        target?.iconImage is { } icon && icon.Owner.ActiveInHierarchy
            ? GameCamera.BoardPointOf(icon.Rect.ScreenRect.Center)
            : null;
}
