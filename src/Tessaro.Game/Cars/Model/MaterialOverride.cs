using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Gives one mesh a tinted copy of its material while a car is being built, and hands the original back when it
/// goes: the first call takes the copy, later calls retint it.
/// </summary>
public sealed class MaterialOverride : Component
{
    public Color newColor = Color.White;
    public Material3D? originalMaterial;
    public MeshRenderer3D? meshRenderer;

    private Material3D? overrideMaterial;

    /// <summary>Takes the copy on first use, then tints it with <see cref="newColor"/>.</summary>
    public void OverrideMaterial()
    {
        meshRenderer ??= Owner.GetComponent<MeshRenderer3D>();
        if (meshRenderer is null)
        {
            QvLogger.LogError("Not found MeshRenderer", Owner);
            return;
        }
        if (overrideMaterial is null)
        {
            originalMaterial = meshRenderer.SharedMaterial;
            overrideMaterial = originalMaterial?.Copy();
            meshRenderer.SharedMaterial = overrideMaterial;
            return;
        }
        overrideMaterial.SetColor(Material3D.BaseColor, newColor);
    }

    /// <summary>Drops the copy and puts the original material back.</summary>
    public void ResetOverride()
    {
        if (meshRenderer is not null && originalMaterial is not null)
            meshRenderer.SharedMaterial = originalMaterial;
        overrideMaterial = null;
    }

    protected override void OnDestroyed() => ResetOverride();
}
