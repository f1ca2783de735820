/*
 * Once a step has started, its routine calls in here to open the popup through which the player
 * picks an option. The step's runtime type decides what the popup shows, and paint steps also have
 * their colours reordered before the picker opens.
 */
using Tessaro.Engine.Graphics;

namespace Tessaro.Cars;

public sealed partial class CarDecorManager
{
    /// <summary>Opens the decoration popup that a choice or tweak step needs; other steps play by touch alone.</summary>
    public void OpenOptionPopup(CarAction step)
    {
        if (step is not (CarChooseAction or CarTweekAction))
            return;
        if (PopupManager.CreateNewInstance<DecorationPopup>(PopupID.DecorationPopup, dim: false) is not { } popup)
            return;
        switch (step)
        {
            case CarMeshChooseAction mesh:
                popup.SetPictures(mesh.optionPictures);
                popup.ShowPopup(3);
                break;
            case CarMaterialChooseAction material:
                // Each finish is shown in the car's own paint, its highlights left white.
                popup.SetPictures(material.optionPictures, material.optionShines, material.PaintColour());
                popup.ShowPopup(material.materials.Length);
                break;
            case CarDecalAction decal:
                popup.ShowDecal(decal.GetDecalSprites());
                break;
            case CarPaintAction { useColorPicker: true } paint:
                popup.ShowColorPicker(PrepareColours(paint), c => paint.ChangeColor(c, false));
                break;
            case CarPaintAction paint:
                popup.ShowColorPalette(paint.colors);
                break;
            case CarTweekAction tweak:
                popup.ShowSlider(tweak.GetTweekState);
                break;
            // The popup already exists by now, so a choice or tweak step of no kind above has to
            // close it again.
            default:
                popup.Kill();
                break;
        }
    }

    /// <summary>The picker's colours shuffled; hubcaps always offer white first.</summary>
    private static List<Color> PrepareColours(CarPaintAction paint)
    {
        var colours = paint.colors.ToList();
        RandomUtils.Shuffle(colours);
        if (paint.id == CarActionID.Hubcap_Paint)
        {
            // The limit is on the squared distance, so colours within about 0.00001 of white
            // match, alpha included.
            var white = colours.FindIndex(static c => SquaredDistance(c, Color.White) < 1e-10f);
            if (white >= 0)
                colours.RemoveAt(white);
            // Without a white in the list this adds one; the next opening finds and moves it, so
            // the list grows only once.
            colours.Insert(0, Color.White);
        }
        // The step keeps the shuffled order too, so an index means the same colour in both lists.
        paint.colors = [.. colours];
        return colours;
    }

    private static float SquaredDistance(Color a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A);
}
