using System.CommandLine;
using Tessaro.Engine;
using Tessaro.Engine.Testing;
using Tessaro.Ui;

namespace Tessaro.Tools;

/// <summary>The content check: every scene and template builds, every referenced key resolves, no error is reported.</summary>
public static partial class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "Build every scene and template and resolve every key that content uses");
        command.SetAction(_ => Run());
        return command;
    }

    // Popups are built on demand under their identifier's name, or under a key of their own that the registry (or,
    // for the framework's question, the framework) names.
    private static IEnumerable<CataloguedTree> Popups()
    {
        var keys = Enum.GetNames<PopupID>()
            .Append(Content.Popups.Framework.FrameworkPopups.ConfirmAsset)
            .Concat(
                World.Current.Scenes.FindAll<PopupManager>(true).SelectMany(m => m.templateRefs).Select(r => r.asset)
            )
            .Where(k => k.Length > 0)
            .Distinct(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            if (PopupAssets.Load(key) is { } root)
                yield return new CataloguedTree(
                    key,
                    root,
                    root.GetComponent<BasePopup>()?.GetType() ?? typeof(BasePopup)
                );
        }
    }

    public static int Run()
    {
        // With the testers' switch, so that their panel and tools count as attached.
        using var tool = ToolWorld.Boot(launch: new Content.Boot.LaunchOptions { Testers = true });
        MakeOnDemand(tool.Host);
        OpenLevels(tool.Host);
        var report = ContentCheck.Run(
            tool.Host.World,
            _ => tool.Host.Step(),
            [typeof(Content.Boot.GameBoot).Assembly, System.Reflection.Assembly.Load("Tessaro.Game")],
            Popups
        );
        Console.WriteLine(
            $"check: {report.Scenes} scenes, {report.Templates} templates, {report.References} referenced keys"
        );
        PrintUnused(report.Unused);
        var failures = report.Failures.ToList();
        using (tool.Host.World.Enter())
        {
            var levels = Path.Combine(AppContext.BaseDirectory, "assets", "levels");
            failures.AddRange(LevelGridCheck.Run(levels));
            failures.AddRange(Levels.LevelPlacementCheck.Run(levels));
            var pieces = Path.Combine(levels, "pieces");
            failures.AddRange(LevelGridCheck.Run(pieces));
            failures.AddRange(Levels.LevelPlacementCheck.Run(pieces, "*.xml"));
        }
        failures.AddRange(NeverRefilledLevels());
        foreach (var failure in failures)
            Console.Error.WriteLine($"  FAIL {failure}");
        Console.WriteLine(failures.Count == 0 ? "check passed" : $"check failed: {failures.Count} problems");
        return failures.Count == 0 ? 0 : 1;
    }
}
