using System.Globalization;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>How a new coat replaces the old look when a paint step ends.</summary>
public enum CarPaintTransitionType
{
    TopBottom = 0,
    Spread = 1,
}

/// <summary>
/// Colours parts of the car from a palette or with a free colour picker. Each pick lies over the current look; on
/// confirm the colour spreads at once or, with touch events, the player sprays it on first; then the new coat sweeps
/// the old look away. A palette choice is stored as its index, a picked colour as six hexadecimal digits.
/// </summary>
public sealed partial class CarPaintAction : CarChooseAction
{
    private const string SilverMaterial = "Mat_Metal_Inox_Reflect";
    private const string CarBodyMesh = "carbody";

    public Material3D? colorMat;
    public CarPart[] carParts = [];
    public Color[] colors = [];
    public bool useColorPicker;
    public CarPaintTransitionType type;
    public float fromX;
    public float toX;
    public float transitionTime = 3f;
    public Ease transitionType = Ease.InSine;
    public MeshRenderer3D[] partMRs = [];
    public List<Material3D> overlayMatList = [];
    public Color currentColor = new(0, 0, 0, 0);

    /// <summary>The looks of the painted meshes before the step started, put back when the player leaves it.</summary>
    private List<List<Material3D>>? lookBefore;

    public override void Init()
    {
        if (partMRs.Length == 0)
            partMRs = GetMeshRenderers();
    }

    public MeshRenderer3D[] GetMeshRenderers()
    {
        var found = new List<MeshRenderer3D>();
        foreach (var part in carParts)
        {
            foreach (var obj in part.GetAllNewVersionObjects())
            {
                if (id == CarActionID.ChangeCarColor && !obj.Name.ToLowerInvariant().Contains(CarBodyMesh))
                    continue;
                if (
                    obj.GetComponent<MeshRenderer3D>() is { SharedMaterial: { } m } renderer
                    && m.HasProperty(CarShader.UseDissolve)
                )
                    found.Add(renderer);
            }
        }
        return [.. found];
    }

    public override void StartAction()
    {
        base.StartAction();
        lookBefore = partMRs.Select(static r => r.Materials.ToList()).ToList();
        overlayMatList = [];
        CheckSilverMaterial();
        ExcludeCombine(true);
    }

    public override void Choose(int index)
    {
        choosenIndex = index;
        if (colors.Length > 0 && InRange(index, colors.Length))
            ChangeColor(colors[index], false);
    }

    public override void SetConfirmState()
    {
        base.SetConfirmState();
        if (useColorPicker && carActionData is not null)
            carActionData.CustomData = ToHex(currentColor);
    }

    public override void EndAction()
    {
        base.EndAction();
        ExcludeCombine(false);
    }

    /// <summary>Leaving without confirming takes the previews off and puts the meshes back into the car.</summary>
    public override void OnStopped()
    {
        if (lookBefore is { } before)
        {
            for (var i = 0; i < partMRs.Length && i < before.Count; i++)
                partMRs[i].Materials = [.. before[i]];
        }
        lookBefore = null;
        ExcludeCombine(false);
    }

    public void CheckSilverMaterial()
    {
        if (colorMat is not null)
            CheckActiveMeshRenderers();
    }

    public void CheckActiveMeshRenderers()
    {
        foreach (var renderer in partMRs)
        {
            if (renderer.SharedMaterial?.Name.Contains(SilverMaterial) == true && colorMat is not null)
                renderer.SharedMaterial = colorMat;
        }
    }

    public void ExcludeCombine(bool on)
    {
        foreach (var renderer in partMRs)
            Layers3D.Set(renderer.Owner, on ? CarLayers.ExcludeCombine : CarLayers.Car);
        CarDecorManager.Instance?.CombineMesh(false);
    }

    public Material3D? GetOverlayColorMat(string name) => overlayMatList.FirstOrDefault(m => m.Name == name);

    public void ChangeColor(Color colour, bool replaceOrigin)
    {
        currentColor = colour;
        var replay = CarDecorManager.Instance is { IsRepairMode: true };
        foreach (var renderer in partMRs)
        {
            if (renderer.SharedMaterial is not { } shared)
                continue;
            var m = replay ? ReplayTarget(renderer, shared, replaceOrigin) : Overlay(renderer, shared, replaceOrigin);
            CarShader.SetPaintColor(m, colour);
        }
    }

    private Material3D ReplayTarget(MeshRenderer3D renderer, Material3D shared, bool replaceOrigin)
    {
        if (!replaceOrigin)
            return shared;
        var overlay = GetOverlayColorMat(shared.Name) ?? NewOverlay(shared, queueAbove: false);
        renderer.SharedMaterial = overlay;
        return overlay;
    }

    private Material3D Overlay(MeshRenderer3D renderer, Material3D shared, bool replaceOrigin)
    {
        var overlay = GetOverlayColorMat(shared.Name) ?? NewOverlay(shared, queueAbove: !replaceOrigin);
        if (replaceOrigin)
            renderer.SharedMaterial = overlay;
        else
            MeshRendererUtils.AddMaterial(renderer, overlay);
        return overlay;
    }

    private Material3D NewOverlay(Material3D shared, bool queueAbove)
    {
        var overlay = shared.Copy();
        overlay.Name = shared.Name;
        if (queueAbove)
            overlay.RenderQueue = QueueOf(shared) + 1;
        overlayMatList.Add(overlay);
        return overlay;
    }

    /// <summary>A material's place in the draw order; one without its own queue counts as the opaque queue.</summary>
    public static int QueueOf(Material3D material) => material.RenderQueue < 0 ? OpaqueQueue : material.RenderQueue;

    private const int OpaqueQueue = 2000;

    /// <summary>Six upper-case hexadecimal digits RRGGBB; alpha is not stored.</summary>
    public static string ToHex(Color colour) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Channel(colour.R):X2}{Channel(colour.G):X2}{Channel(colour.B):X2}"
        );

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    /// <summary>Reads "#" and six or eight hexadecimal digits as a colour; three-digit and named forms are not used.</summary>
    public static bool TryParseHtml(string text, out Color colour)
    {
        colour = Color.White;
        var hex = text.StartsWith('#') ? text[1..] : "";
        if (
            hex.Length is not (6 or 8)
            || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)
        )
            return false;
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        colour = new Color((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
