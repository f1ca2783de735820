using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Content.Kit;

/// <summary>An icon on the end of a number pill (coins, lives, stars), with an optional plus button to get more.</summary>
public sealed class Counter : Component
{
    private long value;

    public required Label Number { get; set; }

    public required Image Icon { get; set; }

    /// <summary>The plus button at the right end, when the counter has one.</summary>
    public Button? Plus { get; set; }

    public long Value
    {
        get => value;
        set
        {
            this.value = value;
            Number.Text = Format(value);
        }
    }

    /// <summary>Where rewards fly to, in view pixels: the icon's centre.</summary>
    public Vector2 Target => Icon.Rect.ScreenRect.Center;

    /// <summary>Adds to the value and makes the icon swell, as a reward landing on it does.</summary>
    public void Add(long amount)
    {
        Value += amount;
        Icon.GetComponent<Pulse>()?.Play();
    }

    /// <summary>Shows a text in place of the number (a full mark, a timer).</summary>
    public void ShowText(string text) => Number.Text = text;

    /// <summary>Groups thousands with commas, the same in every culture.</summary>
    public static string Format(long number) => NumberText.Grouped(number);
}

public static partial class Kit
{
    private const float CounterIcon = 108f;

    /// <summary>A counter: icon, number pill and, when <paramref name="plus"/>, a plus button.</summary>
    public static Counter Counter(
        SceneObject parent,
        string icon,
        long value = 0,
        float width = 280f,
        bool plus = false
    )
    {
        var frame = Node(parent, "Counter", new Vector2(width, CounterIcon));
        var pill = Image(
            frame.Owner,
            "Pill",
            KitSprites.CounterPill,
            new Vector2(width - CounterIcon / 2, 80),
            ImageType.Sliced
        );
        pill.Rect.Place(new Vector2(1, 0.5f), pill.Rect.SizeDelta);
        var iconImage = Image(frame.Owner, "Icon", icon, new Vector2(CounterIcon, CounterIcon));
        iconImage.Rect.Place(new Vector2(0, 0.5f), iconImage.Rect.SizeDelta);
        iconImage.PreserveAspect = true;
        iconImage.Owner.AddComponent(new Pulse());
        var right = plus ? 76f : 22f;
        var number = Title(pill.Owner, "", default, KitText.NumberSize);
        number.Rect.Stretch(new Padding(CounterIcon / 2 + 6, right, 4, 8));
        Button? plusButton = null;
        if (plus)
        {
            var plusImage = Image(pill.Owner, "Plus", KitSprites.Plus, new Vector2(72, 72));
            plusImage.Rect.Place(new Vector2(1, 0.5f), plusImage.Rect.SizeDelta, new Vector2(8, 0));
            plusButton = plusImage.Owner.AddComponent(new Button());
        }
        var counter = frame.Owner.AddComponent(
            new Counter
            {
                Number = number,
                Icon = iconImage,
                Plus = plusButton,
            }
        );
        counter.Value = value;
        return counter;
    }
}
