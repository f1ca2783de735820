using System.CommandLine;
using Tessaro.Engine.Testing;

namespace Tessaro.Tools;

/// <summary>The content check: every scene and template builds, every referenced key resolves, no error is reported.</summary>
public static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "Build every scene and template and resolve every key that content uses");
        command.SetAction(_ => Run());
        return command;
    }

    public static int Run()
    {
        using var tool = ToolWorld.Boot();
        var report = ContentCheck.Run(
            tool.Host.World,
            _ => tool.Host.Step(),
            [typeof(Content.Boot.GameBoot).Assembly, System.Reflection.Assembly.Load("Tessaro.Game")]
        );
        Console.WriteLine(
            $"check: {report.Scenes} scenes, {report.Templates} templates, {report.References} referenced keys"
        );
        foreach (var name in report.Unused)
            Console.WriteLine($"  unused component class: {name}");
        foreach (var failure in report.Failures)
            Console.Error.WriteLine($"  FAIL {failure}");
        Console.WriteLine(report.Passed ? "check passed" : $"check failed: {report.Failures.Count} problems");
        return report.Passed ? 0 : 1;
    }
}
