/*
 * Builds a modal purchase question as a fresh scene tree each time Open is called, with the
 * product's name, its price, a notice and two buttons. The view keeps no reference to the tree:
 * each button's click handler captures the root, destroys it and passes the answer on to the
 * dialog.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Shop;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Local.Store;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Desktop;

/// <summary>The practice store's buy-or-cancel question, drawn over everything with the interface kit.</summary>
public sealed class StoreDialogOverlay : IStoreDialogView
{
    private const int OverlayOrder = 32000;
    private static readonly Vector2 PanelSize = new(900, 760);

    public void Open(StoreDialog dialog)
    {
        var root = new SceneObject("StoreDialog");
        KitParts.Screen(root, OverlayOrder);
        // The dim layer is a hit target so that presses beside the panel stop there instead of
        // reaching the screen below.
        KitParts.Fill(root, "Dim", Palette.Dim).HitTarget = true;
        var panel = KitParts.Image(root, "Panel", KitSprites.Panel, PanelSize, ImageType.Sliced);
        panel.Rect.Place(new Vector2(0.5f, 0.5f), PanelSize);
        Text(
            KitParts.Title(
                panel.Owner,
                "Buy " + ShopCatalogue.ProductName(dialog.Product.Id) + "?",
                new Vector2(800, 120)
            ),
            220
        );
        Text(KitParts.Title(panel.Owner, "$" + dialog.Product.LocalizedPriceText, new Vector2(600, 110)), 80);
        Text(KitParts.Paragraph(panel.Owner, StoreDialog.Notice, new Vector2(780, 150)), -70);
        // Offsets run from the panel's centre: at 360 wide, buttons centred on -220 and 220 leave
        // a gap of 80 and end 50 inside the 900-wide panel.
        Answer(panel.Owner, root, "Buy", Tone.Go, -220, -250, dialog.Buy);
        Answer(panel.Owner, root, "Cancel", Tone.Blue, 220, -250, dialog.Cancel);
    }

    private static void Text(Label label, float y) =>
        label.Rect.Place(new Vector2(0.5f, 0.5f), label.Rect.SizeDelta, new Vector2(0, y));

    private static void Answer(
        SceneObject panel,
        SceneObject root,
        string text,
        Tone tone,
        float x,
        float y,
        Action act
    )
    {
        var button = KitParts.Button(panel, text, tone, new Vector2(360, 140));
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(360, 140), new Vector2(x, y));
        // The tree goes first, so the question is already dismissed when the answer's own code
        // runs.
        button.Clicked += () =>
        {
            root.Destroy();
            act();
        };
    }
}
