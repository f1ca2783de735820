/*
 * Checks visual effects that change an object for a while and must leave it as they found it: mesh
 * fades, the click pulse and the grey look of a disabled button. Each test records or sets the
 * starting look, plays the effect, steps time where needed and compares with the start. The dolly
 * distance is plain trigonometry.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Widgets;

public class EffectTests
{
    [Fact]
    public void FadingNoMeshesCompletesAtOnceAndSeveralCompleteOnceWithTheirColourBack()
    {
        using var ui = new WidgetFixture();
        var effects = ui.Add("Effects", new EffectManager());
        var done = 0;
        // With nothing to fade there is no animation to wait for, so the callback runs inside the
        // call.
        effects.FadeOutMeshes([], 0.5f, () => done++);
        Assert.Equal(1, done);

        // The alpha is 0.8 rather than 1, so a fade that restores full opacity instead of the
        // mesh's own would fail.
        var tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var meshes = Enumerable
            .Range(0, 2)
            .Select(i => new SceneObject("Mesh" + i).AddComponent(new MeshRenderer { Color = tint }))
            .ToList();
        effects.FadeOutMeshes(meshes, 0.5f, () => done++);
        ui.Seconds(0.25);
        Assert.True(meshes[0].Color.A < tint.A);
        ui.Seconds(0.4);
        // One call came from the empty list and one from the pair of meshes; a callback per mesh
        // would give 3.
        Assert.Equal(2, done);
        Assert.All(meshes, m => Assert.Equal(tint, m.Color));
    }

    [Fact]
    public void ASecondPressPulsesFromTheTrueScale()
    {
        using var ui = new WidgetFixture();
        var effects = ui.Add("Effects", new EffectManager());
        var icon = new SceneObject("Icon", ui.Screen) { LocalScale = new Vector3(2f) };
        effects.PlayClickEffect(icon);
        // Two steps in, the first pulse is still running. If the second press took the scale of
        // that moment as its base, the icon would not end at 2.
        ui.Game.Step(2);
        effects.PlayClickEffect(icon);
        ui.Seconds(0.5);
        Assert.Equal(new Vector3(2f), icon.LocalScale);
    }

    [Fact]
    public void AGreyedButtonDrawsItsCaptionInTheGreyStyleAndTakesTheGreenOneBack()
    {
        using var ui = new WidgetFixture();
        var effects = ui.Add("Effects", new EffectManager());
        var button = Content.Kit.Kit.Button(ui.Screen, "Join", Content.Kit.Tone.Go);
        var caption = button.Owner.GetComponentInChildren<Tessaro.Engine.Ui.Label>()!;
        var image = button.Owner.GetComponent<Tessaro.Engine.Ui.Image>()!;
        var fonts = FontManager.Instance;

        // Both the caption's outline and the image's tint change, so both have to be set back when
        // the button is enabled.
        effects.SetButtonActive(button, false);
        Assert.Equal(fonts.GetMaterial(FontID.Gray)!.Outline, caption.OutlineColor);
        Assert.Equal(effects.grayMat, image.StateTint);

        effects.SetButtonActive(button, true);
        Assert.Equal(
            (Color.White, fonts.GetMaterial(FontID.GreenSoft)!.Outline),
            (caption.Color, caption.OutlineColor)
        );
        Assert.Equal(Color.White, image.StateTint);
    }

    /// <summary>
    /// Half the width over the tangent of half the angle: 2.5 / tan(30°) = 4.330127.
    /// </summary>
    [Fact]
    public void TheDollyDistanceFitsTheWidth() => Assert.Equal(4.330127f, DollyZoom.DistanceFor(5f, 60f), 4);
}
