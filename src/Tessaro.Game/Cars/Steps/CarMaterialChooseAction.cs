using Tessaro.Engine.Graphics3D;

namespace Tessaro.Cars;

/// <summary>Picks one of several materials (gloss, matte, metallic) for a set of meshes; their colour and decal carry over.</summary>
public sealed class CarMaterialChooseAction : CarChooseAction
{
    public Material3D[] materials = [];
    public MeshRenderer3D[] meshRenderers = [];

    /// <summary>The swatch of each material on its option cell, in option order; without them the cells are numbered.</summary>
    public string[] optionPictures = [];

    /// <summary>The highlights drawn untinted over each swatch, which is itself tinted in the car's paint.</summary>
    public string[] optionShines = [];

    /// <summary>The colour the car wears now: the one it was sprayed, or its factory colour.</summary>
    public Engine.Graphics.Color PaintColour() =>
        meshRenderers.Select(static r => r.SharedMaterial).OfType<Material3D>().FirstOrDefault() is { } paint
            ? CarShader.PaintColorOf(paint)
            : Engine.Graphics.Color.White;

    public override void StartAction()
    {
        base.StartAction();
        foreach (var renderer in meshRenderers)
            CarActionHandler.ExcludeObject(renderer.Owner);
        CarDecorManager.Instance?.CombineMesh(false);
    }

    public override void Choose(int index)
    {
        choosenIndex = index;
        if (index < 0 || !InRange(index, materials.Length))
            return;
        var map = new Dictionary<Material3D, Material3D>();
        foreach (var renderer in meshRenderers)
        {
            if (renderer.SharedMaterial is not { } current)
                continue;
            if (map.TryGetValue(current, out var mapped))
            {
                renderer.SharedMaterial = mapped;
                continue;
            }
            var fresh = materials[index].Copy();
            fresh.Name = materials[index].Name;
            CarShader.SetPaintColor(fresh, CarShader.PaintColorOf(current));
            fresh.SetTexture(CarShader.DecalTexture, current.GetTexture(CarShader.DecalTexture));
            renderer.SharedMaterial = fresh;
            map[current] = fresh;
        }
    }

    public override void Confirm()
    {
        base.Confirm();
        PartsBack();
        EndAction();
    }

    public override void OnStopped() => PartsBack();

    private void PartsBack()
    {
        foreach (var renderer in meshRenderers)
            CarActionHandler.RemoveExcludeObject(renderer.Owner);
    }

    public override void OnStateActive()
    {
        if (StoredIndex() is { } index && InRange(index, materials.Length))
        {
            Choose(index);
            return;
        }
        DecorRandom();
        StoreChoice();
    }

    public override void DecorRandom() => Choose(RandomIndex(materials.Length));
}
