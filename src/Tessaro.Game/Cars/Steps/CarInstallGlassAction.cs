using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>Fits new glass: the panes show at once and a bright film sweeps off them before the step records itself.</summary>
public sealed class CarInstallGlassAction : CarInstallAction
{
    private const float SweepFrom = -1.5f;
    private const float SweepTo = 2.5f;
    private const float SweepSeconds = 3f;
    private const float FilmWhiteness = 0.8f;
    private const float FilmAlpha = 0.95f;

    // The film glows a little, so it reads as a bright protective sheet even on the shaded side of the car.
    private const float FilmGlow = 0.35f;

    public MeshRenderer3D[] glassRenderers = [];
    public List<Material3D> dissolveGlassMatList = [];

    // The glass plays its own sweep: it neither clears the done flag nor shows the step's lesson.
    public override void StartAction()
    {
        ActiveParts(true);
        StartRoutine(GlassRoutine());
    }

    /// <summary>The meshes of every new pane of the fitted parts, in order; set when the car is built.</summary>
    public void GetGlassRenderers() =>
        glassRenderers = [
            .. ObjectActivationUtils.GetMeshRenderers(installCarParts.SelectMany(static p => p.GetNewVersionObjects())),
        ];

    private IEnumerator<object?> GlassRoutine()
    {
        dissolveGlassMatList = [];
        foreach (var renderer in glassRenderers)
            MeshRendererUtils.AddMaterial(renderer, FilmFor(renderer));
        var ended = 0;
        var count = dissolveGlassMatList.Count;
        foreach (var film in dissolveGlassMatList)
            DissolveSweep.Run(this, film, SweepFrom, SweepTo, SweepSeconds, Ease.InOutSine, () => ended++);
        yield return Wait.Until(() => ended >= count);
        foreach (var renderer in glassRenderers)
            KeepFirstMaterial(renderer);
        dissolveGlassMatList.Clear();
        Confirm();
        EndAction();
    }

    // Panes that share a material share one film, so each material sweeps once.
    private Material3D FilmFor(MeshRenderer3D renderer)
    {
        var shared = renderer.SharedMaterial!;
        if (dissolveGlassMatList.Find(m => m.Name == shared.Name) is { } made)
            return made;
        var film = shared.Copy();
        film.Name = shared.Name;
        film.RenderQueue = CarPaintAction.QueueOf(shared) + 1;
        film.Color = Color.Lerp(shared.Color, Color.White, FilmWhiteness).WithAlpha(FilmAlpha);
        film.Emission = FilmGlow;
        dissolveGlassMatList.Add(film);
        return film;
    }

    private static void KeepFirstMaterial(MeshRenderer3D renderer)
    {
        if (renderer.Materials.Count > 1)
            renderer.Materials.RemoveRange(1, renderer.Materials.Count - 1);
    }
}
