using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Testers;

/// <summary>
/// A load tool for desktop builds: launches a number of copies of a program and, while started, kills and relaunches
/// all of them at a fixed interval. Its copies end with it.
/// </summary>
public sealed class BotManager : Component
{
    /// <summary>The program to launch.</summary>
    public string exePath = "";

    /// <summary>Arguments of each copy; "{index}" becomes the copy's number, from 1.</summary>
    public string arguments = "";

    public int botCount;

    /// <summary>Seconds between two relaunches of all copies.</summary>
    public int botLifeTime;

    public Button? btnStart;
    public Button? btnStop;
    public readonly List<IBotProcess> botProcesses = [];
    public float time;

    private bool cycling;

    /// <summary>Whether the relaunch cycle runs: from a start until a stop.</summary>
    public bool IsCycling => cycling;

    protected override void OnStart()
    {
        if (btnStart is not null)
        {
            btnStart.Clicked -= StartBot;
            btnStart.Clicked += StartBot;
        }
        if (btnStop is not null)
        {
            btnStop.Clicked -= StopBot;
            btnStop.Clicked += StopBot;
        }
    }

    protected override void OnUpdate()
    {
        if (!cycling)
            return;
        time += World.Clock.UnscaledDeltaTime;
        if (time <= botLifeTime)
            return;
        KillAll();
        LaunchAll();
        time = 0f;
    }

    /// <summary>Launches the copies and starts the relaunch cycle; a second start adds as many copies again.</summary>
    public void StartBot()
    {
        QvLogger.Log(exePath);
        cycling = true;
        time = 0f;
        LaunchAll();
    }

    /// <summary>Ends the cycle and kills every copy still running.</summary>
    public void StopBot()
    {
        cycling = false;
        KillAll();
    }

    protected override void OnDestroyed() => StopBot();

    private void LaunchAll()
    {
        if (!World.Services.TryGet<IProcessLauncher>(out var launcher))
        {
            ErrorReport.Raise("BotManager StartBot: no process launcher");
            return;
        }
        for (var i = 1; i <= botCount; i++)
        {
            try
            {
                botProcesses.Add(
                    launcher.Start(exePath, arguments.Replace("{index}", i.ToString(CultureInfo.InvariantCulture)))
                );
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                ErrorReport.Raise("BotManager StartBot", e);
                return;
            }
        }
    }

    private void KillAll()
    {
        foreach (var copy in botProcesses)
        {
            if (!copy.HasExited)
                copy.Kill();
        }
        botProcesses.Clear();
    }
}
