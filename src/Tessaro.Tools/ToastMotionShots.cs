using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Tools;

/// <summary>
/// "motion-toast": frames of the home while a notice toast pops in, is said again a second later, and fades away,
/// a picture every 0.1 s, so the pop, the merge of the two and the fade can be read one step at a time.
/// </summary>
public static class ToastMotionShots
{
    public const string Name = "motion-toast";

    /// <summary>Logic frames between two pictures: 0.1 s.</summary>
    const int FramesApart = 6;

    /// <summary>Pictures: 3.2 s, past the moment the toast said twice is gone.</summary>
    const int Pictures = 32;

    /// <summary>The picture at which the same notice is said again, one second in.</summary>
    const int RepeatAt = 10;

    public static bool Handles(string name) => name == Name;

    /// <summary>Plays the toast and saves each picture through <paramref name="save"/>; 1 when the home never showed.</summary>
    public static int Shoot(ToolWorld tool, Action<string> save)
    {
        if (!HomeShots.Prepare(tool, HomeShots.Home))
        {
            Console.Error.WriteLine($"shots: {Name}: the home never showed");
            return 1;
        }
        save($"{Name}-00");
        for (var i = 1; i < Pictures; i++)
        {
            if (i == 1 || i == RepeatAt)
                using (tool.Host.World.Enter())
                    TextPopup.Show(HomePopups.ComingSoonTitle, TextPopup.DefaultSize);
            tool.Host.Step(FramesApart);
            save($"{Name}-{i:00}");
        }
        return 0;
    }
}
