/*
 * Builds the welcome panel on a root object of its own that survives scene changes, stacking a
 * portrait, a name field, a grid for the faces and a confirm button in one popup frame. Create
 * makes the widgets first, then the popup component that holds them, and leaves the root inactive
 * until something shows it. The finished panel goes to the sign-in manager, if there is one, and
 * back to the caller.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;

namespace Tessaro.Content.Social;

/// <summary>
/// The welcome panel a new account sees once: a name field and the portraits to choose from, over everything,
/// kept for the whole run and handed to the sign-in.
/// </summary>
public static class ProfileSetupContent
{
    const int SortOrder = 30500;
    const float PanelHeight = 1400f;
    const float CellSize = 170f;
    const float PortraitSize = 230f;
    /// <summary>
    /// Smaller than the portrait by 46, which leaves 23 of the frame on each side of a centred
    /// face.
    /// </summary>
    const float FaceSize = 184f;

    public static ProfileSetupPopup Create()
    {
        var root = new SceneObject("ProfileSetup");
        root.KeepAcrossScenes();
        Kit.Kit.Screen(root, SortOrder);
        var frame = Kit.Kit.PopupFrame(root, PanelHeight);
        frame.Ribbon("Welcome!", "blue").Key("txt_welcome");
        frame.Close.Owner.SetActive(false);
        frame.Paragraph("Pick a name and a face for your garage.").Key("txt_pick_name_face");
        var portrait = Portrait(frame);
        var field = SocialParts.Field(frame.Body.Owner, "Name", new Vector2(0, 120), "Your name...", 16);
        // Relies on the field having a child named "Hint" with a Label; renaming that child would
        // make this line throw.
        field.Owner.Find("Hint")!.GetComponent<Label>()!.Key("txt_your_name_hint");
        frame.Add(field.Owner.GetComponent<UiRect>()!, 120);
        var inset = Kit.Kit.Image(frame.Body.Owner, "Portraits", KitSprites.PanelInset, default, ImageType.Sliced);
        // Room for two rows of faces: 2 * 170 + 90 = 430, where the rows, the gap between them and
        // the grid's padding take 340 + 26 + 52 = 418.
        frame.Add(inset, 2 * CellSize + 90);
        var grid = Kit.Kit.Node(inset.Owner, "Grid").Stretch(new Padding(26, 26, 26, 26));
        grid.Owner.AddComponent(
            new GridLayout { CellSize = new Vector2(CellSize, CellSize), Spacing = new Vector2(26, 26) }
        );
        var go = frame.Button("Let's go!", Tone.Go).Key("btn_lets_go");
        var panel = root.AddComponent(
            new ProfileSetupPopup
            {
                nameInputField = field,
                avatarSelecter = root.AddComponent(new Tessaro.Ui.AvatarSelecter()),
                image = portrait,
                avatarItemRef = ProfileContent.AvatarCell(inset.Owner),
                avatarGroup = grid.Owner,
                confirmBtn = go,
            }
        );
        root.SetActive(false);
        // Without a sign-in manager at this moment the panel is not registered, and only the
        // returned reference leads to it.
        if (SignInManager.Instance is { } signIn)
            signIn.profileSetupPanel = panel;
        return panel;
    }

    // The face the player will wear, in the frame the home's avatar button shows it in.
    static Image Portrait(PopupFrame frame)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, "Portrait", new Vector2(PortraitSize, PortraitSize));
        frame.Add(row, PortraitSize);
        var ring = Kit.Kit.Image(row.Owner, "Frame", "icons/avatars/frame_0", new Vector2(PortraitSize, PortraitSize));
        var face = Kit.Kit.Image(ring.Owner, "Face", "icons/avatars/avatar_0", new Vector2(FaceSize, FaceSize));
        face.PreserveAspect = true;
        face.Owner.SetAsFirstSibling();
        return face;
    }
}
