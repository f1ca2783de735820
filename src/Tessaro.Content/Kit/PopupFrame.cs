using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Ads;

namespace Tessaro.Content.Kit;

/// <summary>
/// The parts of a popup: a dimmed backdrop that blocks what lies behind, a framed paper panel that scales in, a
/// title ribbon over its top edge, a round close button on its corner, a body column and a footer for the buttons.
/// While a template is built it also adds content to the body: paragraphs, then buttons (the first is the dominant one).
/// </summary>
public sealed class PopupFrame : Component
{
    private const float DominantWidth = 440f;
    private const float OtherWidth = 340f;

    public required Image Backdrop { get; set; }

    public required UiRect Panel { get; set; }

    public required Label RibbonLabel { get; set; }

    public required Image RibbonImage { get; set; }

    public required Button Close { get; set; }

    /// <summary>The column everything else goes in, top to bottom.</summary>
    public required UiRect Body { get; set; }

    /// <summary>The row of buttons at the bottom of the body, made with the first button.</summary>
    public UiRect? Footer { get; set; }

    /// <summary>The flexible gap above the footer.</summary>
    public UiRect? Spacer { get; set; }

    /// <summary>The title on the ribbon; <paramref name="accent"/> picks the ribbon's colour for an event.</summary>
    public Label Ribbon(string text = "", string accent = "")
    {
        if (text.Length > 0)
            RibbonLabel.Text = text;
        if (accent.Length > 0)
            RibbonImage.Sprite = KitSprites.RibbonIn(accent);
        return RibbonLabel;
    }

    /// <summary>A paragraph that takes the body's spare height.</summary>
    public Label Paragraph(string text = "")
    {
        var label = Kit.Paragraph(Body.Owner, text);
        label.Owner.AddComponent(new LayoutElement { PreferredHeight = 160, FlexibleHeight = 1 });
        KeepFooterLast();
        return label;
    }

    /// <summary>Any part placed in the body at a fixed height.</summary>
    public T Add<T>(T part, float height)
        where T : Component
    {
        part.Owner.SetParent(Body.Owner, keepWorld: false);
        part.Owner.AddComponent(new LayoutElement { PreferredHeight = height });
        KeepFooterLast();
        return part;
    }

    /// <summary>
    /// Lets <paramref name="part"/>, already in the body, take the spare height down to the footer; while the footer's
    /// buttons are away it reaches the panel's foot, so a list leaves no empty band under it. Call after the buttons.
    /// </summary>
    public void FillBelow(SceneObject part)
    {
        part.GetComponent<LayoutElement>()!.FlexibleHeight = 1f;
        // The part itself keeps the footer down, so the empty spacer above it goes too.
        Spacer?.Owner.AddComponent(new CollapsingRow());
        Footer?.Owner.AddComponent(new CollapsingRow());
    }

    /// <summary>A button in the footer; the first one is the popup's dominant button.</summary>
    public Button Button(string text, Tone tone, string? icon = null)
    {
        var footer = Footer ??= MakeFooter();
        var width = footer.Owner.ChildCount == 0 ? DominantWidth : OtherWidth;
        var button = Kit.Button(footer.Owner, text, tone, new Vector2(width, Kit.ButtonHeight), icon);
        button.Owner.AddComponent(new LayoutElement { PreferredWidth = width, PreferredHeight = Kit.ButtonHeight });
        return button;
    }

    /// <summary>The placement's video button in the footer, placed as <see cref="Button"/> places its buttons.</summary>
    public AdsButton VideoButton(string text, Tone tone, AdLocation id)
    {
        var footer = Footer ??= MakeFooter();
        var width = footer.Owner.ChildCount == 0 ? DominantWidth : OtherWidth;
        var button = Kit.VideoButton(footer.Owner, text, tone, new Vector2(width, Kit.ButtonHeight), id);
        button.Owner.AddComponent(new LayoutElement { PreferredWidth = width, PreferredHeight = Kit.ButtonHeight });
        return button;
    }

    /// <summary>The close button, for a template's field.</summary>
    public Button CloseButton() => Close;

    private UiRect MakeFooter()
    {
        // A spacer that takes the spare height keeps the buttons at the bottom of the panel.
        var spacer = Kit.Node(Body.Owner, "Spacer");
        spacer.Owner.AddComponent(new LayoutElement { FlexibleHeight = 1 });
        Spacer = spacer;
        var footer = Kit.Node(Body.Owner, "Footer");
        footer.Owner.AddComponent(new LayoutElement { PreferredHeight = Kit.ButtonHeight + 10 });
        footer.Owner.AddComponent(
            new HorizontalLayout
            {
                Spacing = 28,
                ChildAlignment = Alignment.Center,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildWidth = false,
                ExpandChildHeight = false,
            }
        );
        return footer;
    }

    private void KeepFooterLast()
    {
        Spacer?.Owner.SetAsLastSibling();
        Footer?.Owner.SetAsLastSibling();
    }
}
