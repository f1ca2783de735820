/*
 * Runs the content check over the booted game and over small components declared here to trip or
 * satisfy it. Check passes both the game's assembly and this one, so the nested components and the
 * static template take part in every run. Tests add a broken scene or a catalogued template where
 * needed, then read the report's failures and unused list. The last test covers ordinary play,
 * where a missing key gives a placeholder and the game goes on.
 */
using Tessaro.Content.Boot;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;

namespace Tessaro.Game.Tests.Hosting;

public class ContentCheckTests
{
    private sealed class Badge : Component
    {
        public AssetRef Icon;
        public AssetRef[] Sounds = [];
    }

    /// <summary>
    /// Must stay unattached in every scene and template: two tests rely on it being listed as
    /// unused.
    /// </summary>
    private sealed class NeverPlaced : Component;

    /// <summary>Keeps the rows it saw in a set made once, by its field's initialiser: every copy gets the template's.</summary>
    private sealed class SharedTally : Component
    {
        public HashSet<int> seen = [];
    }

    /// <summary>The same set, made afresh by each copy as it is created.</summary>
    private sealed class OwnTally : Component
    {
        public HashSet<int> seen = [];

        /// <summary>
        /// Replaces the set that the copy received from its template, so no two copies hold the
        /// same one.
        /// </summary>
        protected override void OnCreate() => seen = [];
    }

    /// <summary>Attached by <see cref="Sentry"/> when it wakes, the way a screen adds its helpers.</summary>
    private sealed class LateHelper : Component;

    private sealed class Sentry : Component
    {
        /// <summary>
        /// Nothing else attaches LateHelper, so it counts as used only if the check really runs the
        /// template until this start hook is called.
        /// </summary>
        protected override void OnStart() => Owner.AddComponent<LateHelper>();
    }

    /// <summary>Only a template that the check runs wakes this one and its helper.</summary>
    private static class Templates
    {
        /// <summary>
        /// No test names this field; the check reaches it through the test assembly it is given.
        /// </summary>
        public static readonly Template<Sentry> Woken = new("Woken", _ => new Sentry());
    }

    [Fact]
    public void TheShippedContentPasses()
    {
        using var driver = BootFixture.Start();
        var report = Check(driver);
        Assert.True(report.Passed, string.Join("; ", report.Failures));
        Assert.True(report.References >= 3, $"{report.References} referenced keys");
    }

    [Fact]
    public void AMissingSpriteOrSoundIsNamedAndAnUnusedComponentIsListed()
    {
        using var driver = BootFixture.Start();
        // Registering is enough: the scene is never loaded here, and the check builds it to find
        // both bad keys.
        driver.World.Scenes.Register(
            "Broken",
            _ =>
                new SceneObject("Badge").AddComponent(
                    new Badge { Icon = AssetRef.Sprite("ui/no_such_icon"), Sounds = [AssetRef.Sound("no_such_sound")] }
                )
        );
        var report = Check(driver);
        Assert.Contains("Missing sprite \"ui/no_such_icon\"", report.Failures);
        Assert.Contains("Missing sound \"no_such_sound\"", report.Failures);
        Assert.Contains(typeof(NeverPlaced).FullName!, report.Unused);
        Assert.DoesNotContain(typeof(Tessaro.Home.HomePlayButton).FullName!, report.Unused);
    }

    [Fact]
    public void WhatTemplatesHoldAndWhatCodeAttachesWhenTheyWakeCountsAsUsed()
    {
        using var driver = BootFixture.Start();
        var report = Check(driver);
        Assert.DoesNotContain(typeof(Sentry).FullName!, report.Unused);
        Assert.DoesNotContain(typeof(LateHelper).FullName!, report.Unused);
        Assert.Contains(typeof(NeverPlaced).FullName!, report.Unused);
    }

    [Fact]
    public void ACollectionThatEveryCopySharesWithItsTemplateFailsTheCheck()
    {
        using var driver = BootFixture.Start();
        // Both templates are locals handed to the check explicitly. A static field such as
        // Templates.Woken is seen by every run, so a shared collection there would also fail the
        // test of the shipped content.
        var shared = new Template<SharedTally>("SharedTally", _ => new SharedTally());
        var own = new Template<OwnTally>("OwnTally", _ => new OwnTally());
        var report = Check(
            driver,
            () =>
                [
                    new CataloguedTree(shared.Name, shared.Prepare(), typeof(SharedTally)),
                    new CataloguedTree(own.Name, own.Prepare(), typeof(OwnTally)),
                ]
        );
        Assert.Contains(
            "Template \"SharedTally\": SharedTally.seen is one collection shared by every copy",
            report.Failures
        );
        // Matches the bare name, so a failure of any kind about the second template breaks the
        // test.
        Assert.DoesNotContain(report.Failures, f => f.Contains("OwnTally"));
    }

    [Fact]
    public void ASceneThatThrowsFailsTheCheck()
    {
        using var driver = BootFixture.Start();
        driver.World.Scenes.Register("Crashing", _ => throw new InvalidOperationException("no backdrop"));
        var report = Check(driver);
        Assert.Contains(
            report.Failures,
            f => f.Contains("Scene \"Crashing\" cannot be built") && f.Contains("no backdrop")
        );
    }

    [Fact]
    public void InPlayAMissingKeyIsReportedAndTheGameGoesOn()
    {
        using var driver = BootFixture.Start();
        // Has to come before the step, because the driver throws on a report it was not told to
        // expect.
        driver.Expect("Missing sprite \"ui/gone\"");
        var handle = AssetLoader.Of(driver.World).Load<Sprite>(AssetRef.Sprite("ui/gone"));
        driver.Step(3);
        Assert.Same(driver.World.Services.Get<SpriteLibrary>().Placeholder, handle.Result);
        Assert.Single(driver.ExpectedReports);
    }

    /// <summary>
    /// Frames are stepped on the host rather than with the driver's Step, which throws on
    /// unexpected reports; here problems are to be collected in the returned report. Without the
    /// test assembly in the list, NeverPlaced could not show up as unused.
    /// </summary>
    private static CheckReport Check(GameDriver driver, Func<IEnumerable<CataloguedTree>>? catalogued = null) =>
        ContentCheck.Run(
            driver.World,
            _ => driver.Host.Step(),
            [typeof(GameBoot).Assembly, typeof(ContentCheckTests).Assembly],
            catalogued
        );
}
