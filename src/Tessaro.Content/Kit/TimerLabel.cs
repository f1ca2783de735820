using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>Counts down to a moment of the host's wall clock and shows what is left, with a clock icon.</summary>
public sealed class TimerLabel : Component
{
    public required Label Text { get; set; }

    /// <summary>The moment the countdown reaches zero (UTC), or null to show <see cref="Idle"/>.</summary>
    public DateTime? EndsAt { get; set; }

    /// <summary>Shown when no countdown runs, or once it has run out.</summary>
    public string Idle { get; set; } = "";

    /// <summary>Seconds left now; 0 when none.</summary>
    public double SecondsLeft => EndsAt is { } end ? Math.Max(0, (end - World.Clock.UtcNow).TotalSeconds) : 0;

    /// <summary>A duration as the interface writes it: "01:05:09" or "05:09" under a day, "2d 3h" from a day on.</summary>
    public static string Format(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        if (span.TotalDays >= 1)
            return string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalDays}d {span.Hours}h");
        return span.Hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:00}:{span.Seconds:00}");
    }

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    private void Show()
    {
        var left = SecondsLeft;
        var text = EndsAt is null || left <= 0 && Idle.Length > 0 ? Idle : Format(left);
        if (Text.Text != text)
            Text.Text = text;
    }
}

public static partial class Kit
{
    /// <summary>A clock icon and a countdown.</summary>
    public static TimerLabel Timer(SceneObject parent, float width = 260f, float fontSize = 40f)
    {
        var frame = Node(parent, "Timer", new Vector2(width, 64));
        var icon = Image(frame.Owner, "Icon", KitSprites.Timer, new Vector2(64, 64));
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta);
        icon.HitTarget = false;
        var text = Title(frame.Owner, "", default, fontSize);
        text.Rect.Stretch(new Padding(70, 0, 0, 0));
        text.Alignment = Alignment.Left;
        return frame.Owner.AddComponent(new TimerLabel { Text = text });
    }
}
