using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Foundation;
using Tessaro.Home;
using Tessaro.Popups;

namespace Tessaro.Content.Home;

/// <summary>
/// The locked look of a home event icon: a padlock over the picture, without the timer and bar of a running event,
/// and a bubble that a tap on the icon opens with the level that unlocks it.
/// </summary>
public static class HomeEventLock
{
    static readonly Vector2 BubbleSize = new(400, 120);

    // The bubble starts a little beyond the icon's edge; the right column mirrors it to the other side.
    const float BubblePivotX = -0.25f;

    public static void Add(SceneObject node, InfoBase icon, EventSide side, params SceneObject[] runningParts)
    {
        var overlay = Kit.Kit.Node(node, "Locked").Stretch();
        // Clear, but it takes the taps meant for a locked icon.
        overlay.Owner.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0f), HitTarget = true });
        overlay.Owner.SetActive(false);
        var padlock = Kit.Kit.Image(overlay.Owner, "Padlock", "ui/lock", new Vector2(92, 92));
        padlock.HitTarget = false;
        padlock.Rect.Place(new Vector2(0.5f, 0.5f), padlock.Rect.SizeDelta, new Vector2(0, 30));
        var (bubble, background, text) = Bubble(overlay.Owner);
        var info = overlay.Owner.AddComponent(
            new ShortInfoPopup
            {
                content = bubble,
                button = overlay.Owner.AddComponent(new Button { Squashes = false }),
                reposition = false,
            }
        );
        icon.lockHandler = overlay.Owner.AddComponent(
            new EventLockHandler
            {
                txtUnlockLevel = text,
                levelInfo = info,
                levelBG = background,
            }
        );
        // An icon made in the right column opens its bubble towards the middle from the start, as one moved there does.
        icon.lockHandler.SwitchSide(side == EventSide.Right);
        icon.eventState = node.AddComponent(Looks(overlay.Owner, runningParts));
    }

    static (SceneObject content, SceneObject background, Label text) Bubble(SceneObject overlay)
    {
        var content = Kit.Kit.Node(overlay, "Bubble", default);
        content.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, 20));
        var back = Kit.Kit.Image(content.Owner, "Back", "ui/tooltip", BubbleSize, ImageType.Sliced);
        back.HitTarget = false;
        back.Rect.Pivot = new Vector2(BubblePivotX, 0.5f);
        back.Rect.AnchoredPosition = Vector2.Zero;
        var text = Kit.Kit.Paragraph(back.Owner, "", BubbleSize - new Vector2(60, 40));
        text.Rect.Stretch(new Padding(30, 30, 16, 24));
        text.Alignment = Alignment.Center;
        content.Owner.SetActive(false);
        return (content.Owner, back.Owner, text);
    }

    // Locked: the padlock instead of the timer and bar; unlocked: the other way round.
    static ObjectStateChange Looks(SceneObject locked, SceneObject[] running) =>
        new()
        {
            states =
            [
                State(InfoBase.EventInfoState.Lock, locked, running),
                State(InfoBase.EventInfoState.Unlock, locked, running),
            ],
        };

    static ObjectStates State(InfoBase.EventInfoState state, SceneObject locked, SceneObject[] running)
    {
        var isLocked = state == InfoBase.EventInfoState.Lock;
        return new ObjectStates
        {
            state = state.ToString(),
            objectStates =
            [
                new ObjectState { obj = locked, active = isLocked },
                .. running.Select(part => new ObjectState { obj = part, active = !isLocked }),
            ],
        };
    }
}
