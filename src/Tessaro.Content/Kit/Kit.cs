using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>
/// The themed parts that screens and popups are built from, so that a template reads like the screen it makes. Each
/// part is placed at the centre of its parent unless the caller places it; layout groups place them too.
/// </summary>
public static partial class Kit
{
    /// <summary>The height of a regular button; the dominant one of a popup is wider, not taller.</summary>
    public const float ButtonHeight = 150f;

    /// <summary>A screen-space canvas fitted to the 1080 x 1920 reference.</summary>
    public static Canvas Screen(SceneObject root, int sortOrder = 0)
    {
        root.AddComponent(new UiRect());
        root.AddComponent(new CanvasScaler());
        return root.AddComponent(new Canvas { SortOrder = sortOrder });
    }

    /// <summary>An empty anchored rectangle.</summary>
    public static UiRect Node(SceneObject parent, string name, Vector2? size = null)
    {
        var rect = new SceneObject(name, parent).AddComponent(new UiRect());
        if (size is { } wanted)
            rect.SizeDelta = wanted;
        return rect;
    }

    /// <summary>A sprite; sliced when the kit's drawing has borders for it.</summary>
    public static Image Image(
        SceneObject parent,
        string name,
        string? sprite,
        Vector2 size,
        ImageType type = ImageType.Simple
    )
    {
        var image = Node(parent, name, size).Owner.AddComponent(new Image { Sprite = sprite, Type = type });
        return image;
    }

    /// <summary>A plain colour rectangle.</summary>
    public static Image Fill(SceneObject parent, string name, Color color)
    {
        var image = Node(parent, name).Stretch().Owner.AddComponent(new Image { Color = color });
        return image;
    }

    /// <summary>A title or number: white Black letters, ink outline, shadow.</summary>
    public static Label Title(SceneObject parent, string text, Vector2 size, float fontSize = KitText.TitleSize)
    {
        var label = Node(parent, "Title", size).Owner.AddComponent(new Label { Text = text });
        return KitText.Title(label, fontSize);
    }

    /// <summary>Body text on paper.</summary>
    public static Label Paragraph(SceneObject parent, string text = "", Vector2? size = null)
    {
        var label = Node(parent, "Paragraph", size ?? new Vector2(800, 200))
            .Owner.AddComponent(new Label { Text = text });
        return KitText.Body(label);
    }

    /// <summary>A glossy button of a tone with a white outlined caption; it squashes when pressed.</summary>
    public static Button Button(
        SceneObject parent,
        string text,
        Tone tone,
        Vector2? size = null,
        string? icon = null
    ) => Button<Button>(parent, text, tone, size, icon);

    /// <summary>A glossy button whose control is <typeparamref name="T"/>, such as a video button.</summary>
    public static T Button<T>(SceneObject parent, string text, Tone tone, Vector2? size = null, string? icon = null)
        where T : Component, new()
    {
        var art = Image(
            parent,
            text.Length > 0 ? text : "Button",
            tone.ButtonSprite(),
            size ?? new Vector2(360, ButtonHeight),
            ImageType.Sliced
        );
        var button = art.Owner.AddComponent(new T());
        var caption = Node(art.Owner, "Caption").Stretch(icon is null ? CaptionAlone : CaptionBesideIcon);
        var label = caption.Owner.AddComponent(new Label { Text = text });
        KitText.Title(label, KitText.ButtonSize).OutlineColor = tone.Dark();
        if (icon is not null)
        {
            var glyph = Image(art.Owner, "Icon", icon, new Vector2(96, 96));
            glyph.Rect.Place(new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(30, 6));
            glyph.PreserveAspect = true;
            glyph.HitTarget = false;
        }
        return button;
    }

    static readonly Padding CaptionAlone = new(36, 36, 22, 34);

    /// <summary>The round red close button.</summary>
    public static Button CloseButton(SceneObject parent, float size = 120f)
    {
        var image = Image(parent, "Close", KitSprites.Close, new Vector2(size, size));
        return image.Owner.AddComponent(new Button());
    }

    /// <summary>An inset of darker paper to group content on a panel.</summary>
    public static Image Inset(SceneObject parent, Vector2 size) =>
        Image(parent, "Inset", KitSprites.PanelInset, size, ImageType.Sliced);
}
