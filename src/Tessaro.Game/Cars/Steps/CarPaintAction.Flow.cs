/*
 * Restores the stored paint colour or rolls a random one, and after a confirm carries the new coat
 * onto the car. Confirm ends the step at once in repair mode, goes straight to TransitionPaint
 * without touch events, and otherwise opens the paint panel, whose callback OnSprayed leads there.
 * TransitionPaint starts one tween per renderer in partMRs and ends the step when the last one
 * reports back. Overlays are shared through overlayMatList and found by material name, so a copy
 * has to carry its source's name.
 */
using System.Globalization;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

public sealed partial class CarPaintAction
{
    private const int CounterDownsampling = 5;
    private static readonly Color ClearPaint = new(1, 1, 1, 0);

    public override void OnStateActive()
    {
        overlayMatList = [];
        // Must run before any overlay is made: overlays are copies of the shared material, so the
        // silver one has to be swapped for colorMat first.
        CheckSilverMaterial();
        if (StoredColour() is { } colour)
        {
            ChangeColor(colour, true);
            return;
        }
        DecorRandom();
        // Follows the roll because in picker mode it stores currentColor as hex; the other order
        // would store the earlier colour.
        SetConfirmState();
    }

    /// <summary>
    /// Null stands for text that can't be read or an index outside the palette, and sends
    /// OnStateActive to a random look. With the picker, "FF8000" is read as "#FF8000"; otherwise
    /// "2" means colors[2].
    /// </summary>
    private Color? StoredColour()
    {
        var text = carActionData?.customData ?? "";
        if (useColorPicker)
            return TryParseHtml("#" + text, out var picked) ? picked : null;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            return null;
        choosenIndex = index;
        return InRange(index, colors.Length) ? colors[index] : null;
    }

    public override void DecorRandom()
    {
        overlayMatList = [];
        CheckSilverMaterial();
        foreach (var renderer in partMRs)
        {
            if (renderer.SharedMaterial is not { } shared)
                continue;
            // Renderers whose materials have the same name share one overlay, so the copy is made
            // only for the first of them.
            var overlay = GetOverlayColorMat(shared.Name) ?? NewOverlay(shared, queueAbove: false);
            renderer.SharedMaterial = overlay;
            if (useColorPicker)
            {
                currentColor = colors.Length > 0 ? colors[RandomIndex(colors.Length)] : RandomHsv();
                CarShader.SetPaintColor(overlay, currentColor);
            }
            else
            {
                choosenIndex = RandomIndex(colors.Length);
                // Choose recolours the whole of partMRs, not just this renderer, so the roll of
                // the last pass decides the palette colour.
                Choose(choosenIndex);
            }
        }
    }

    private Color RandomHsv()
    {
        var random = World.Random.Cosmetic;
        return FromHsv((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble());
    }

    /// <summary>A colour from hue, saturation and value, each 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Dropping the whole part wraps the hue, so 1.25 counts as 0.25. That gives h = 1.5; with
        // full saturation and value, c = 1, x = 0.5, and sector 1 yields (0.5, 1, 0).
        var h = (hue - MathF.Floor(hue)) * 6f;
        var c = value * saturation;
        var x = c * (1f - MathF.Abs(h % 2f - 1f));
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        // Lifts the three channels so that the largest equals value: saturation 0.5 and value 0.8
        // give c = 0.4 and m = 0.4, hence channels from 0.4 to 0.8.
        var m = value - c;
        return new Color(r + m, g + m, b + m, 1f);
    }

    public override void Confirm()
    {
        base.Confirm();
        // With the saved looks dropped, a later OnStopped no longer puts the old materials back
        // over the confirmed coat.
        lookBefore = null;
        if (CarDecorManager.Instance is { IsRepairMode: true })
        {
            EndAction();
            return;
        }
        if (!useEvent)
        {
            TransitionPaint();
            return;
        }
        viewCam?.SetActive(false);
        foreach (var renderer in CarDecorManager.ActionHandler?.CombineExcludeObjects() ?? [])
            AddPaintable(renderer, 0);
        var centre = Villa.MeshUtils.GetCenterPosition(partMRs);
        if (CarEventManager.Instance is { } events)
            events.OpenPaintPanel(centre, currentColor, OnSprayed);
        else
            OnSprayed();
    }

    private void OnSprayed()
    {
        // The combined spray meshes go first, since the transition works on the renderers in
        // partMRs themselves.
        CarDecorManager.ActionHandler?.DestroyExcludeCombine();
        if (CarEventManager.Instance is not { } events)
        {
            viewCam?.SetActive(true);
            TransitionPaint();
            return;
        }
        events.ShowSplash(() =>
        {
            viewCam?.SetActive(true);
            events.HideSplash(null);
            TransitionPaint();
        });
    }

    /// <summary>Makes a combined mesh paintable by the spray can; the counter measures the sprayed share.</summary>
    public void AddPaintable(MeshRenderer3D renderer, int slot)
    {
        var obj = renderer.Owner;
        var collider = obj.GetComponent<MeshCollider3D>() ?? obj.AddComponent(new MeshCollider3D());
        collider.Convex = additionalInfo is null || additionalInfo.useConvexCollider;
        var paintable = obj.GetComponent<PaintableMesh3D>() ?? obj.AddComponent(new PaintableMesh3D());
        // Alpha 0 is currentColor's initial value, so it maps to the clear paint; any other alpha
        // is raised to 1, so that 0.4 still sprays at full cover.
        paintable.PaintColor = currentColor.A > 0f ? currentColor.WithAlpha(1f) : ClearPaint;
        renderer.MaterialFor(slot).SetTexture(CarShader.BaseColorTexture, null);
        if (obj.GetComponent<PaintChangeCounter>() is null)
            obj.AddComponent(new PaintChangeCounter { downsampling = CounterDownsampling });
        paintable.Enabled = true;
    }

    /// <summary>The new coat replaces the old look: swept from top to bottom, or spread over it.</summary>
    public void TransitionPaint()
    {
        CarDecorManager.SoundHandler?.PlaySound(CarSound.PaintFill);
        var completed = 0;
        // Without renderers One would never run and the step would never end.
        if (partMRs.Length == 0)
        {
            EndAction();
            return;
        }
        void One()
        {
            completed++;
            if (completed == partMRs.Length)
                EndAction();
        }
        foreach (var renderer in partMRs)
        {
            if (type == CarPaintTransitionType.TopBottom)
                SweepTopBottom(renderer, One);
            else
                Spread(renderer, One);
        }
    }

    private void SweepTopBottom(MeshRenderer3D renderer, Action done)
    {
        var first = renderer.SharedMaterial!;
        var overlay = GetOverlayColorMat(first.Name) ?? first;
        // The sweep runs on a copy, so the material that other renderers may share, and that may
        // itself be the overlay, keeps its dissolve value.
        var dissolve = first.Copy();
        // Puts the old look one place above the new coat, which shows where the old one dissolves.
        // An overlay without its own queue counts as 2000, so the copy gets 2001.
        dissolve.RenderQueue = QueueOf(overlay) + 1;
        renderer.Materials = [overlay, dissolve];
        DissolveSweep.Run(
            renderer.Owner,
            dissolve,
            fromX,
            toX,
            transitionTime,
            transitionType,
            () =>
            {
                overlay.Name = overlay.Name.Replace(CarShader.OverlayColor, "", StringComparison.Ordinal);
                renderer.Materials = [overlay];
                done();
            }
        );
    }

    /// <summary>
    /// Drives the overlay's own dissolve value from 1 to 0 and drops the renderer's other materials
    /// only at the end, so the old look stays beneath until the coat is complete.
    /// </summary>
    private void Spread(MeshRenderer3D renderer, Action done)
    {
        var overlay = GetOverlayColorMat(renderer.SharedMaterial!.Name) ?? renderer.SharedMaterial!;
        Tween
            .To(renderer.Owner, () => 1f, v => overlay.SetFloat(CarShader.DissolveValue, v), 0f, transitionTime)
            .From(1f)
            .SetEase(transitionType)
            .OnComplete(() =>
            {
                renderer.Materials = [overlay];
                done();
            });
    }
}
