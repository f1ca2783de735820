/*
 * Carries surfaces from their untreated to their treated look, either over time or at once.
 * RemoveOldLayer slides a washed copy beneath each old material and dissolves the old one,
 * WeldTransition fades the weld strength, and WashAllParts sets the result directly. The two timed
 * methods count finished renderers and call onComplete after the last. Washed materials are shared
 * by name through washedMatList, which is emptied at the start of each wash.
 */
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Cars;

public sealed partial class CarWashAction
{
    private const float WeldStart = 1f;

    /// <summary>The old surface dissolves away over the washed one, renderer by renderer.</summary>
    public void RemoveOldLayer(Action onComplete)
    {
        CarDecorManager.SoundHandler?.PlaySound(CarSound.PaintFill);
        washedMatList = [];
        var completed = 0;
        // With no renderers no sweep would ever report back, so completion is called here.
        if (partMRs.Count == 0)
        {
            onComplete();
            return;
        }
        foreach (var renderer in partMRs)
        {
            // Read before OwnMaterial, so the lookup key is the shared material's name whatever
            // the renderer's own material is called.
            var name = renderer.SharedMaterial!.Name;
            var origin = MeshRendererUtils.OwnMaterial(renderer);
            var washed = washedMatList.FirstOrDefault(m => m.Name == name) ?? NewWashed(origin, name);
            MeshRendererUtils.AddMaterial(renderer, washed);
            var target = renderer;
            DissolveSweep.Run(
                renderer.Owner,
                origin,
                fromPos,
                toPos,
                washTime,
                dissolveType,
                () =>
                {
                    // Drops the dissolved old material, leaving the washed one alone on the
                    // renderer.
                    target.Materials = [washed];
                    Layers3D.Set(target.Owner, CarLayers.CarOld);
                    completed++;
                    if (completed == partMRs.Count)
                        onComplete();
                }
            );
        }
    }

    private Material3D NewWashed(Material3D origin, string name)
    {
        var washed = origin.Copy();
        washed.Name = name;
        // One place lower in the draw order, 1999 for an origin at 2000, so the old surface covers
        // the washed one until it dissolves.
        washed.RenderQueue = origin.RenderQueue - 1;
        ApplyWashed(washed, specular: false);
        washedMatList.Add(washed);
        return washed;
    }

    /// <summary>The weld cools: its strength fades from full to none on every surface renderer.</summary>
    public void WeldTransition(Action onComplete)
    {
        if (partMRs.Count == 0)
        {
            onComplete();
            return;
        }
        var completed = 0;
        foreach (var renderer in partMRs)
        {
            var origin = MeshRendererUtils.OwnMaterial(renderer);
            CarShader.Set(origin, CarShader.WeldStrength, 0f);
            // Each step goes through CarShader.Set, which also refreshes the drawn colour; setting
            // the float alone would leave it unchanged. At strength 0.5 the surface is halfway to
            // its weld colour.
            Engine
                .Tweens.Tween.To(
                    renderer.Owner,
                    () => WeldStart,
                    v => CarShader.Set(origin, CarShader.WeldStrength, v),
                    0f,
                    washTime
                )
                .From(WeldStart)
                .SetEase(dissolveType)
                .OnComplete(() =>
                {
                    completed++;
                    if (completed == partMRs.Count)
                        onComplete();
                });
        }
    }

    /// <summary>The result at once: every surface renderer shows its washed material.</summary>
    public void WashAllParts()
    {
        washedMatList = [];
        foreach (var renderer in partMRs)
        {
            var name = renderer.SharedMaterial!.Name;
            // The first renderer with a given name prepares the material and later ones reuse it,
            // so renderers that shared a material before still share one.
            if (washedMatList.FirstOrDefault(m => m.Name == name) is { } shared)
            {
                renderer.SharedMaterial = shared;
                continue;
            }
            var own = MeshRendererUtils.OwnMaterial(renderer);
            own.Name = name;
            ApplyWashed(own, specular: true);
            washedMatList.Add(own);
        }
    }

    /// <summary>Sets the layer properties of a treated surface by the kind of treatment.</summary>
    private void ApplyWashed(Material3D material, bool specular)
    {
        switch (washType)
        {
            case WashType.RemoveDirt:
                // Refresh counts a surface as dirty only above -1, so exactly -1 takes the dirt
                // tint off.
                material.SetFloat(CarShader.DirtThreshold, -1f);
                break;
            case WashType.RemoveRust:
                // At rust 0 Refresh draws the bare metal colour with metallic 0.65. Smoothness is
                // then 0.55, or 0.9 when the specular flag is set.
                material.SetFloat(CarShader.RustyStrength, 0f);
                material.SetFloat(CarShader.BaseColorStrength, 0f);
                if (specular)
                    material.SetFloat(CarShader.UseSpecular, 1f);
                break;
            case WashType.Weld:
                material.SetFloat(CarShader.WeldStrength, 0f);
                break;
        }
        // Has to come after the switch, because the drawn colour and finish are worked out from
        // the values just set.
        CarShader.Refresh(material);
    }
}
