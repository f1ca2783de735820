using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>Small parts several social screens share: a text field and the view bubble beside a tapped row.</summary>
public static class SocialParts
{
    const float BubbleButtonHeight = 110f;
    const float BubbleWidth = 380f;
    const float CatcherReach = 4000f;

    /// <summary>The bubble's drawing: a tooltip whose tail stands on its top edge.</summary>
    public const string BubbleSprite = "ui/tooltip_up";

    /// <summary>A framed text field with a faint hint while it is empty.</summary>
    public static TextInput Field(SceneObject parent, string name, Vector2 size, string hint, int limit)
    {
        var field = Kit.Kit.Inset(parent, size);
        field.Owner.Name = name;
        var text = KitText.Body(Kit.Kit.Node(field.Owner, "Text").Owner.AddComponent(new Label()), 44f);
        text.Alignment = Alignment.Left;
        text.Wrap = false;
        text.Rect.Stretch(new Padding(30, 30, 10, 10));
        var faint = KitText.Body(Kit.Kit.Node(field.Owner, "Hint").Owner.AddComponent(new Label { Text = hint }), 44f);
        faint.Alignment = Alignment.Left;
        faint.Rect.Stretch(new Padding(30, 30, 10, 10));
        faint.Color = faint.Color.WithAlpha(0.45f);
        return field.Owner.AddComponent(
            new TextInput
            {
                Label = text,
                Placeholder = faint,
                CharacterLimit = limit,
            }
        );
    }

    /// <summary>
    /// A bubble of buttons, one per caption, with its outside-tap catcher (a clear sheet over the whole screen).
    /// The bubble hangs from its top edge, where its tail is, so the tail points at the row's anchor either way: up at
    /// it when the bubble opens downwards, and down at it once mirrored to open upwards.
    /// </summary>
    public static ViewButton Bubble(SceneObject parent, params (string Caption, Tone Tone)[] buttons)
    {
        var height = buttons.Length * (BubbleButtonHeight + 12) + 56;
        var bubble = Kit.Kit.Image(
            parent,
            "ViewBubble",
            BubbleSprite,
            new Vector2(BubbleWidth, height),
            ImageType.Sliced
        );
        bubble.Rect.Pivot = new Vector2(0.5f, 1f);
        bubble.Rect.AnchorMin = bubble.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        var column = Kit.Kit.Node(bubble.Owner, "Buttons").Stretch(new Padding(30, 30, 28, 28));
        column.Owner.AddComponent(
            new VerticalLayout
            {
                Spacing = 12,
                ChildAlignment = Alignment.Top,
                ControlChildWidth = true,
                ControlChildHeight = true,
            }
        );
        var made = buttons
            .Select(b =>
                Kit.Kit.Button(column.Owner, b.Caption, b.Tone, new Vector2(BubbleWidth - 60, BubbleButtonHeight))
            )
            .ToArray();
        var catcher = Kit.Kit.Image(parent, "OutsideView", null, default);
        catcher.Color = catcher.Color.WithAlpha(0f);
        catcher.Rect.Stretch(new Padding(-CatcherReach, -CatcherReach, -CatcherReach, -CatcherReach));
        catcher.Owner.AddComponent(new Button());
        catcher.Owner.SetActive(false);
        bubble.Owner.SetActive(false);
        return bubble.Owner.AddComponent(new ViewButton { viewBtns = made, outsideViewTemplate = catcher.Owner });
    }
}
