using System.Reflection;
using Tessaro.LiveOps;

namespace Tessaro.Tools;

public sealed partial class CampaignRun
{
    /// <summary>Every event's state, found by its kind: each one's class offers its live state as a static Instance.</summary>
    private static readonly Type[] eventKinds = typeof(StatusBase)
        .Assembly.GetTypes()
        .Where(static t => !t.IsAbstract && t.IsSubclassOf(typeof(StatusBase)) && InstanceOf(t) is not null)
        .OrderBy(static t => t.Name)
        .ToArray();

    /// <summary>Notes, at the player's level now, each event that counts as unlocked, is open or is joined.</summary>
    private void NoteEvents()
    {
        var level = LevelNow();
        In(() =>
        {
            foreach (var kind in eventKinds)
            {
                if (InstanceOf(kind)?.GetValue(null) is not StatusBase status)
                    continue;
                var name = kind.Name.Replace("Status", "", StringComparison.Ordinal);
                // A feature without an unlock level (the league past the last level) unlocks by its announcement.
                if (status.IsUnlocked)
                    report.Unlocked.TryAdd(name, level);
                if (status is EventStatus { IsEventActive: true })
                    report.SeenActive.Add(name);
                if (status is EventStatus { HasJoined: true })
                    report.SeenJoined.Add(name);
            }
        });
    }

    /// <summary>The event kinds a full run should see unlock: those with an unlock level the campaign reaches.</summary>
    public static IEnumerable<string> EventNames() =>
        eventKinds.Select(static k => k.Name.Replace("Status", "", StringComparison.Ordinal));

    private static PropertyInfo? InstanceOf(Type kind) =>
        kind.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
}
