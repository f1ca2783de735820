using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Rules;

/// <summary>The hammer swinging down on a slot, with a burst of sparks where it strikes.</summary>
public sealed class HammerBoosterAnim : ILiveContent
{
    public const string PlayClip = "play";
    public const float ShakeSeconds = 0.15f;
    public const int ShakeVibrato = 150;
    public const float ShakeStrength = 0.2f;

    public ClipPlayer? skeleton;

    /// <summary>The hammer's drawing, hidden while the animation waits in its pool.</summary>
    public SceneObject? skeRenderer;
    public ParticleSystem? fx;

    public void Play()
    {
        skeRenderer?.SetActive(true);
        skeleton?.Stop();
        skeleton?.Play(PlayClip);
    }

    public void ShowFx()
    {
        GameCamera.main?.MediumExplosionShake(ShakeSeconds, ShakeVibrato, ShakeStrength);
        fx?.Play();
    }

    public override void OnDespawn()
    {
        skeRenderer?.SetActive(false);
        skeleton?.Stop();
        base.OnDespawn();
    }
}
