using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;

namespace Tessaro.Content.Tutorials;

/// <summary>The interface tutorials' layer: the dim, the hand, the speech box, the focus ring and the skip button.</summary>
public static class TutorialLayer
{
    static readonly Vector2 HandSize = new(170, 170);
    static readonly Vector2 DialogSize = new(860, 340);
    static readonly Vector2 SkipSize = new(240, 110);

    // The text stands above the box's lower band, where "Tap to continue" and the skip button share the room.
    static readonly Vector2 TextRoom = new(760, 180);
    const float TextTop = 36f;

    // "Tap to continue" stands clear of the box's frame, between the text and the bottom edge.
    static readonly Vector2 TapRoom = new(340, 56);
    const float TapRise = 58f;

    /// <summary>Makes the layer, kept across scenes, above the popups.</summary>
    public static TutorialManager Create(TutData? steps = null)
    {
        var root = new SceneObject("TutorialManager");
        Kit.Kit.Screen(root, TutorialManager.SortingOrder + PopupOrderGap);
        var block = Kit.Kit.Fill(root, "Block", Color.Black.WithAlpha(0f));
        block.HitTarget = true;
        // The dim takes the taps that miss the lesson's target; it must not squash as a button does, or the
        // targets lifted onto it shrink towards the middle while they are pressed and the release misses them.
        block.Owner.AddComponent(new Button { Squashes = false });
        var mask = Kit.Kit.Image(root, "Focus", "fx/ring", new Vector2(300, 300));
        mask.HitTarget = false;
        mask.Owner.SetActive(false);
        var (dialog, text, tap) = Dialog(root);
        var hand = Kit.Kit.Image(root, "Hand", "ui/hand", HandSize);
        hand.HitTarget = false;
        hand.Rect.Pivot = new Vector2(0.3f, 0.9f);
        // The manager moves it onto the speech box's corner while the box shows.
        var skip = Kit.Kit.Button(root, "Skip", Tone.Blue, SkipSize).Key("btn_skip");
        root.KeepAcrossScenes();
        return root.AddComponent(
            new TutorialManager
            {
                canvas = root.GetComponent<Canvas>(),
                blockRaycast = block,
                mask = mask.Rect,
                hand = hand.Rect,
                dialogRect = dialog,
                dialogAnimation = dialog.Owner.AddComponent(new ClipPlayer().Add(DialogShow()).Add(DialogHide())),
                txtDialog = text,
                tapToContinueTxt = tap,
                skipButton = skip,
                tutData = steps ?? TutorialSteps.All(),
            }
        );
    }

    // The tutorials sit over the popup layer, which itself sorts at 1000.
    const int PopupOrderGap = 500;

    static Clip DialogShow() =>
        Kit.Kit.ScaleClip(TutorialManager.DialogShowClip, 0.25f, (0f, 0.6f), (0.17f, 1.05f), (0.25f, 1f));

    static Clip DialogHide() => Kit.Kit.ScaleClip(TutorialManager.DialogHideClip, 0.2f, (0f, 1f), (0.2f, 0.6f));

    static (UiRect Box, Label Text, SceneObject Tap) Dialog(SceneObject root)
    {
        var box = Kit.Kit.Image(root, "Dialog", KitSprites.Panel, DialogSize, ImageType.Sliced);
        box.HitTarget = false;
        var text = Kit.Kit.Paragraph(box.Owner, "", TextRoom);
        text.Rect.Place(new Vector2(0.5f, 1), TextRoom, new Vector2(0, -TextTop));
        var tap = Kit.Kit.Paragraph(box.Owner, "Tap to continue", TapRoom).Key("txt_tap_to_continue");
        tap.Rect.Place(new Vector2(0.5f, 0), TapRoom, new Vector2(0, TapRise));
        tap.FontSize = 36f;
        return (box.Rect, text, tap.Owner);
    }
}
