using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;

namespace Tessaro.BoardView;

/// <summary>The praise banner: a figure with one skin per word, and a burst at each of its clip's events.</summary>
public sealed class Feedback : Singleton<Feedback>
{
    public bool isPlaying;
    public bool animRunning;
    public ClipPlayer? skeletonGraphic;
    public ParticleSystem? fx;
    public List<Clip> anims = [];
    private bool listening;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance || skeletonGraphic is null)
            return;
        anims = skeletonGraphic.Clips;
        skeletonGraphic.Enabled = false;
    }

    /// <summary>Does nothing: no part of the game starts the banner by this entry.</summary>
    public static void Play(string name) { }

    public void PlayAnim(string name)
    {
        if (skeletonGraphic is not { } graphic || anims.Count == 0)
            return;
        if (!graphic.Skins.Exists(s => s.Name == name.ToLowerInvariant()))
            return;
        if (!listening)
        {
            graphic.EventFired += OnEvent;
            listening = true;
        }
        graphic.SetSkin(name.ToLowerInvariant());
        graphic.Enabled = true;
        graphic.Play(anims[0].Name);
        animRunning = true;
    }

    public IEnumerator<object?> Playing(ScoreBonus bonus)
    {
        isPlaying = true;
        if (!string.IsNullOrEmpty(bonus.clip))
            Services.Audio.AudioAssistant.PlaySound(bonus.clip);
        while (animRunning)
            yield return null;
        isPlaying = false;
    }

    protected override void OnUpdate()
    {
        if (animRunning && skeletonGraphic is { } graphic && !graphic.IsPlaying())
            OnComplete();
    }

    private void OnEvent(ClipPlayer player, ClipEvent clipEvent) => fx?.Play();

    private void OnComplete()
    {
        animRunning = false;
        if (skeletonGraphic is not null)
            skeletonGraphic.Enabled = false;
    }
}

/// <summary>One praise of the level rule: its name, score, sound and text.</summary>
public sealed class ScoreBonus
{
    public string name = "";
    public int score = 1;
    public string? clip;
    public string text = "";
    public int id;
}
