/*
 * Shows a modal list of accounts and passes the player's answer to the AccountPicker. Open builds
 * a new overlay on each call and keeps no reference to it; the button callbacks hold its root and
 * destroy it. Account rows and the cancel button share Answer, differing only in text, colour,
 * height and action.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Local.Accounts;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Desktop;

/// <summary>The practice sign-in: a framed panel over everything with one button per test account and a cancel.</summary>
public sealed class AccountPickerOverlay : IAccountPickerView
{
    private const int OverlayOrder = 32000;
    private const float PanelWidth = 900f;
    private const float RowHeight = 150f;
    private static readonly Vector2 AccountButton = new(620, 130);

    public void Open(AccountPicker picker)
    {
        var root = new SceneObject("AccountPicker");
        KitParts.Screen(root, OverlayOrder);
        // Takes touches so that they do not reach the screen behind; it has no handler, so tapping
        // beside the panel does not cancel.
        KitParts.Fill(root, "Dim", Palette.Dim).HitTarget = true;
        // Three accounts give a height of 1010 and a top of 505: rows at 105, -45 and -195, and
        // Cancel at -385. Cancel stays 190 below the last row for any number of accounts.
        var height = 560 + picker.Accounts.Count * RowHeight;
        var panel = KitParts.Image(root, "Panel", KitSprites.Panel, new Vector2(PanelWidth, height), ImageType.Sliced);
        panel.Rect.Place(new Vector2(0.5f, 0.5f), panel.Rect.SizeDelta);
        var top = height / 2;
        Place(KitParts.Title(panel.Owner, "Sign in", new Vector2(760, 120)), top - 110);
        Place(KitParts.Paragraph(panel.Owner, AccountPicker.Notice, new Vector2(780, 150)), top - 250);
        for (var i = 0; i < picker.Accounts.Count; i++)
        {
            // Declared inside the loop so that each callback keeps its own account; capturing i
            // would leave them all with its final value.
            var account = picker.Accounts[i];
            Answer(panel.Owner, root, account, Tone.Go, top - 400 - i * RowHeight, () => picker.Choose(account));
        }
        Answer(panel.Owner, root, "Cancel", Tone.Blue, -top + 120, picker.Cancel);
    }

    private static void Place(Label label, float y) =>
        label.Rect.Place(new Vector2(0.5f, 0.5f), label.Rect.SizeDelta, new Vector2(0, y));

    private static void Answer(SceneObject panel, SceneObject root, string text, Tone tone, float y, Action act)
    {
        var button = KitParts.Button(panel, text, tone, AccountButton);
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), AccountButton, new Vector2(0, y));
        button.Clicked += () =>
        {
            // The overlay is dismissed before the picker acts, so an exception from the action
            // cannot skip its removal.
            root.Destroy();
            act();
        };
    }
}
