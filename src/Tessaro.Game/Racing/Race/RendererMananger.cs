using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

/// <summary>
/// A look-comparing switch for a race scene: three seconds after it starts, and every three seconds after that, it
/// turns the 3D pipeline off when one is on and back to <see cref="defaultRP"/> when none is.
/// </summary>
public sealed class RendererMananger : Component
{
    public const float SwitchSeconds = 3f;

    /// <summary>The pipeline switched back on.</summary>
    public RenderPipeline3D defaultRP = RenderPipeline3D.Studio;

    protected override void OnStart() => StartRoutine(Switching());

    private IEnumerator<object?> Switching()
    {
        while (true)
        {
            yield return Wait.ForSeconds(SwitchSeconds);
            RenderPipeline3D.Active =
                RenderPipeline3D.Active == RenderPipeline3D.Plain ? defaultRP : RenderPipeline3D.Plain;
        }
    }
}
