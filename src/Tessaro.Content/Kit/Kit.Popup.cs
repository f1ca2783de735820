using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    /// <summary>The width of a popup panel on the reference canvas.</summary>
    public const float PopupWidth = 940f;

    private const float RibbonHeight = 160f;
    private const float RibbonRise = 58f;
    private const float BodyTop = 132f;
    private const float BodySides = 60f;
    private const float BodyBottom = 64f;

    /// <summary>
    /// Builds the frame of a popup under <paramref name="root"/> (stretched over its parent) and returns its parts;
    /// the popup's own content then goes into <see cref="PopupFrame.Body"/> through the frame's methods.
    /// </summary>
    public static PopupFrame PopupFrame(SceneObject root, float height, string title = "", float width = PopupWidth)
    {
        var rootRect = root.GetComponent<UiRect>() ?? root.AddComponent(new UiRect());
        rootRect.Stretch();
        var backdrop = Fill(root, "Backdrop", Palette.Dim);
        var panel = Image(root, "Panel", KitSprites.Panel, new Vector2(width, height), ImageType.Sliced);
        panel.Owner.AddComponent(new PopIn());
        var ribbon = Image(
            panel.Owner,
            "Ribbon",
            KitSprites.Ribbon,
            new Vector2(width * 0.84f, RibbonHeight),
            ImageType.Sliced
        );
        ribbon.Rect.Place(new Vector2(0.5f, 1f), ribbon.Rect.SizeDelta, new Vector2(0, RibbonRise));
        ribbon.HitTarget = false;
        var ribbonText = Node(ribbon.Owner, "Text").Stretch(new Padding(110, 110, 26, 48));
        var label = KitText.Title(ribbonText.Owner.AddComponent(new Label { Text = title }), 66f);
        var close = CloseButton(panel.Owner);
        close.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(120, 120), new Vector2(26, 26));
        var body = Node(panel.Owner, "Body").Stretch(new Padding(BodySides, BodySides, BodyTop, BodyBottom));
        body.Owner.AddComponent(
            new VerticalLayout
            {
                Spacing = 26,
                ChildAlignment = Alignment.Top,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildHeight = false,
            }
        );
        // Keep the close button above the body so it stays tappable where they overlap.
        close.Owner.SetAsLastSibling();
        return root.AddComponent(
            new PopupFrame
            {
                Backdrop = backdrop,
                Panel = panel.Rect,
                RibbonLabel = label,
                RibbonImage = ribbon,
                Close = close,
                Body = body,
            }
        );
    }

    /// <summary>
    /// A template whose tree is a popup frame of this height filled by <paramref name="build"/>; a popup framework
    /// wraps this with its identifiers and show and hide behaviour.
    /// </summary>
    public static Template<T> PopupTemplate<T>(string name, float height, Func<PopupFrame, T> build)
        where T : Component =>
        new(
            name,
            root =>
            {
                var frame = PopupFrame(root, height);
                var main = build(frame);
                if (main.Owner is null)
                    root.AddComponent(main);
                return main;
            }
        );
}
