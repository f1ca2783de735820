/*
 * Turns one option into a row of widgets under a given parent. Build goes by the option's kind: a
 * button option becomes one wide button, while the other kinds get their name on the left and an
 * editor on the right, made by Field, Switch or Choice. The editors are not the source of the
 * value: each handler passes the input to the option, then reads the option again and shows what
 * it reports.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Testers;
using KitParts = Tessaro.Content.Kit.Kit;
using Parts = Tessaro.Content.Testers.TestersPanelParts;

namespace Tessaro.Content.Testers;

/// <summary>The row of one option: a wide button, or its name with a field, a switch or a choice beside it.</summary>
public static class OptionRows
{
    private const float RowHeight = 124f;
    private const float RowWidth = 820f;
    private static readonly Vector2 ValueSize = new(380, 110);
    private static readonly Vector2 SwitchSize = new(160, 88);

    public static void Build(SceneObject rows, OptionMember option)
    {
        if (option.Kind == OptionKind.Button)
        {
            var button = KitParts.Button(rows, Spaced(option.Name), Tone.Blue, new Vector2(RowWidth, RowHeight));
            button.Owner.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
            button.Clicked += option.Press;
            return;
        }
        var row = KitParts.Node(rows, option.Name);
        row.Owner.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        var name = KitParts.Paragraph(row.Owner, Spaced(option.Name));
        // The name gets the width the value leaves, less a gap of 20: 820 - 380 - 20 = 420.
        name.Rect.Place(new Vector2(0, 0.5f), new Vector2(RowWidth - ValueSize.X - 20, RowHeight));
        name.Wrap = false;
        var value = Value(row.Owner, option);
        // Switch has already placed itself at its own 160 by 88; placing it again here would
        // stretch it to ValueSize.
        if (option.Kind != OptionKind.Switch)
            value.Place(new Vector2(1, 0.5f), ValueSize);
    }

    private static UiRect Value(SceneObject row, OptionMember option) =>
        option.Kind switch
        {
            OptionKind.Switch => Switch(row, option),
            OptionKind.Choice => Choice(row, option),
            _ => Field(row, option),
        };

    private static UiRect Field(SceneObject row, OptionMember option)
    {
        var field = Parts.Field(row, ValueSize, option.Text());
        // The field is refilled whatever TryEnter returns, so after a submit it shows the text of
        // the value the option holds, not the text typed.
        field.Submitted += text =>
        {
            option.TryEnter(text);
            field.Text = option.Text();
        };
        return field.Owner.GetComponent<UiRect>()!;
    }

    private static UiRect Switch(SceneObject row, OptionMember option)
    {
        var off = KitParts.Image(row, "Switch", KitSprites.ToggleOff, SwitchSize);
        // The lit picture lies over the unlit one and takes no hits, so a tap reaches the object
        // below it that owns the Toggle.
        var on = KitParts.Image(off.Owner, "On", KitSprites.ToggleOn, default);
        on.Rect.Stretch();
        on.HitTarget = false;
        var toggle = off.Owner.AddComponent(new Toggle { Checkmark = on });
        // A missing reader, or a value that is not a true bool, shows as off. Setting it without
        // notice keeps the first display from being written back to the option.
        toggle.SetWithoutNotify(option.Read?.Invoke() is true);
        toggle.Changed += value =>
        {
            option.Write?.Invoke(value);
            // Reading back shows the old state if the write did not take hold; a notifying set
            // here could call this handler again.
            toggle.SetWithoutNotify(option.Read?.Invoke() is true);
        };
        off.Rect.Place(new Vector2(1, 0.5f), SwitchSize);
        return off.Rect;
    }

    private static UiRect Choice(SceneObject row, OptionMember option)
    {
        var button = KitParts.Button(row, option.Text(), Tone.Buy, ValueSize);
        var caption = button.Owner.GetComponentInChildren<Label>()!;
        button.Clicked += () =>
        {
            option.Cycle();
            caption.Text = option.Text();
        };
        return button.Owner.GetComponent<UiRect>()!;
    }

    /// <summary>A member's name as words: "AddPowerup" reads "Add Powerup", "lvlIndex" reads "Lvl Index".</summary>
    public static string Spaced(string name)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            // A space goes in only where a run of capitals or digits starts, so "Level10Up" reads
            // "Level 10 Up" while "HTTPPort" stays whole. The first letter is only capitalised,
            // and an empty name gives an empty text.
            if (i > 0 && char.IsUpper(c) && !char.IsUpper(name[i - 1]))
                text.Append(' ');
            else if (i > 0 && char.IsDigit(c) && !char.IsDigit(name[i - 1]))
                text.Append(' ');
            text.Append(i == 0 ? char.ToUpperInvariant(c) : c);
        }
        return text.ToString();
    }
}
