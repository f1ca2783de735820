using System.Globalization;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Racing;

/// <summary>
/// The start lights: one text a second ("3", "2", "1", "GO!"), each with its sound; the cars go on the last text,
/// which clears a second later.
/// </summary>
public sealed class Countdown : Singleton<Countdown>
{
    public bool b_Pause;
    public bool b_ActivateCountdown;
    public float Timer;
    public string LastTimer = "";
    public Label? txt_Countdown;

    /// <summary>The texts in the order shown.</summary>
    public List<string> list_Txt = [];

    /// <summary>The sound of each text by name; an empty name is silent.</summary>
    public List<string> list_Audio = [];

    public Game_Manager? gameManager;

    /// <summary>The countdown's own sound source, so a pause can hold its sound.</summary>
    public readonly AudioSourceSlot _audio = new(nameof(Countdown), loop: false);

    protected override void OnStart()
    {
        Timer = list_Txt.Count;
        gameManager = Game_Manager.Instance;
    }

    protected override void OnUpdate()
    {
        if (b_Pause || !b_ActivateCountdown || Timer <= 0f)
            return;
        Timer -= World.Clock.DeltaTime;
        var s = MathF.Floor(Timer % 60f).ToString("0", CultureInfo.InvariantCulture);
        if (s != LastTimer && Timer >= 0f)
            ShowStep(s);
        else if (s != LastTimer && txt_Countdown is not null)
            txt_Countdown.Text = "";
        LastTimer = s;
    }

    private void ShowStep(string s)
    {
        var k = list_Txt.Count - 1 - int.Parse(s, CultureInfo.InvariantCulture);
        if (k < 0 || k >= list_Txt.Count)
            return;
        if (txt_Countdown is not null)
            txt_Countdown.Text = list_Txt[k];
        if (k < list_Audio.Count && list_Audio[k].Length > 0)
            AudioAssistant.PlayOn(_audio, list_Audio[k]);
        if (s == "0")
            gameManager?.RaceStart();
    }

    /// <summary>Holds or releases the countdown, its text and its sound together.</summary>
    public void Pause()
    {
        b_Pause = !b_Pause;
        if (b_Pause)
            _audio.Pause();
        else
            _audio.Resume();
    }
}
