/*
 * Changes how the car and the slot options look. One path plays clips on the car's root animator.
 * Another starts a routine per car mesh that eases its paint towards the dissolve material, while
 * a separate call swaps the matching materials for a final one. Option tinting works over the
 * options dictionary and gives renderers their own copies, whereas the dissolve writes into shared
 * materials.
 */
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Ui;

namespace Tessaro.Villa;

public sealed partial class DecorManager
{
    private static readonly string[] FinalPaintMaterials = ["CarToony_2_New1", "CarToony_DamageReplace"];
    private const string TintOption2 = "#6D0302";
    private const string TintOption3 = "#03205C";

    public void PlayCarRootAnimation(string animName)
    {
        if (GroupCurrent?.carRootAnimator is not { } root)
        {
            VillaLog.Error("Không tìm thấy Animator root của xe");
            return;
        }
        // Stopping first means the clip does not start over one that is still running.
        root.Stop();
        root.Play(animName);
    }

    /// <summary>Every car mesh of the car's room drifts towards the dissolve material for about a second.</summary>
    public void TranstionCarColor(FurnitureObject furnitureObject)
    {
        if (GroupCurrent?.CarRoom is not { Owner.ChildCount: > 0 } room || dissolveMat is null)
            return;
        foreach (var renderer in room.Owner.GetChild(0).GetComponentsInChildren<MeshRenderer3D>())
            StartRoutine(Dissolve(renderer, dissolveMat));
    }

    private IEnumerator<object?> Dissolve(MeshRenderer3D renderer, Material3D target)
    {
        var d = 0f;
        while (d < 1f)
        {
            if (renderer.SharedMaterial is { } paint)
            {
                // The blend starts from the present colour each frame, not from a stored start, so
                // the steps compound: at d = 0.5 half of the remaining gap closes, and the first
                // frame, at d = 0, changes nothing. The write goes to the shared material, so
                // other meshes using it change too.
                paint.Color = Engine.Graphics.Color.Lerp(paint.Color, target.Color, d);
                paint.Metallic += (target.Metallic - paint.Metallic) * d;
                paint.Smoothness += (target.Smoothness - paint.Smoothness) * d;
            }
            d += World.Clock.DeltaTime;
            yield return null;
        }
    }

    public void TranstionFinalCarColor(Material3D finalMat)
    {
        if (GroupCurrent?.CarRoom is not { } room)
            return;
        foreach (var renderer in room.Owner.GetComponentsInChildren<MeshRenderer3D>())
        {
            // The match is on part of the name, case-sensitive, so a name with a suffix still
            // counts. Other materials in the room stay.
            if (
                renderer.SharedMaterial is { } m
                && FinalPaintMaterials.Any(name => m.Name.Contains(name, StringComparison.Ordinal))
            )
                renderer.SharedMaterial = finalMat;
        }
    }

    /// <summary>Options 2 and 3 of every slot take their dark red and dark blue tints on their own materials.</summary>
    public void SwitchColorByOption(bool active)
    {
        if (!active)
            return;
        foreach (var option in options.Values.Where(static o => o.type != DecorActionType.ChangeFinal))
        {
            // Option 1 gets null here and keeps its materials.
            var tint = option.optionId switch
            {
                3 => TintOption3,
                2 => TintOption2,
                _ => null,
            };
            if (tint is null)
                continue;
            var colour = ColorUtil.HexToColor(tint);
            foreach (var renderer in option.Owner.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
                renderer.Materials = [.. renderer.Materials.Select(m => Tinted(m, colour))];
        }
    }

    private static Material3D Tinted(Material3D shared, Engine.Graphics.Color colour)
    {
        // Colouring a copy keeps the tint off other renderers that share this material.
        var own = shared.Copy();
        own.Color = colour;
        return own;
    }
}
