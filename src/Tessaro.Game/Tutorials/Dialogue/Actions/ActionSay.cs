using System.Numerics;
using System.Xml.Linq;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Pieces.Specials;
using Tessaro.Services.Localization;

namespace Tessaro.Tutorials;

/// <summary>A line spoken in the speech bubble; it stays on the board until a focusing action ends.</summary>
public class ActionSay : ActionInfo
{
    public const string BubbleItem = "SpeechBubble";

    static readonly WorldLocal<Holder> shared = new(() => new Holder());

    public string text = "";
    public string localizedKey = "";
    public Vector3 textPos;

    /// <summary>The one speech bubble on screen, or none.</summary>
    public static SpeechBubble? bubble
    {
        get => shared.Value.bubble is { } live && live.IsAlive() ? live : null;
        set => shared.Value.bubble = value;
    }

    public override void Serialize(XElement element)
    {
        WriteSay(element);
        base.Serialize(element);
    }

    protected void WriteSay(XElement element)
    {
        element.SetAttributeValue("text", text);
        element.SetAttributeValue("localizedKey", localizedKey);
        element.SetAttributeValue("textPosX", ScriptValues.DecimalText(textPos.X));
        element.SetAttributeValue("textPosY", ScriptValues.DecimalText(textPos.Y));
        element.SetAttributeValue("textPosZ", ScriptValues.DecimalText(textPos.Z));
    }

    /// <summary>Writes the spoken line's attributes and the two shared flags, in that order.</summary>
    protected void WriteSayAndFlags(XElement element)
    {
        WriteSay(element);
        element.SetAttributeValue("hidden", ScriptValues.FlagText(hidden));
        element.SetAttributeValue("hideHand", ScriptValues.FlagText(hideHand));
    }

    public override void Deserialize(XElement element)
    {
        text = ScriptValues.Text(element, "text");
        localizedKey = ScriptValues.Text(element, "localizedKey");
        textPos = new Vector3(
            ScriptValues.Decimal(element, "textPosX", 0f),
            ScriptValues.Decimal(element, "textPosY", 0f),
            ScriptValues.Decimal(element, "textPosZ", 0f)
        );
        base.Deserialize(element);
    }

    /// <summary>The line to show: the translated key when the table has it, else the written text.</summary>
    public string ChooseText()
    {
        if (localizedKey.Length > 0 && LocalizationManager.Current is { } table && table.GetKeyExist(localizedKey))
            return table.GetLocalizedValue(localizedKey);
        return text.Trim();
    }

    public override IEnumerator<object?> Logic(Action onError)
    {
        var line = ChooseText();
        if (line.Length == 0 || bubble is not null || hidden)
            yield break;
        if (Catalogued<SpeechBubble>(BubbleItem) is not { } shown)
            yield break;
        bubble = shown;
        Place(shown);
        shown.Say(line);
        yield return RoutineUtils.RunThrowingIterator(Wrap(ShowClearOfGoals(shown)), onError);
    }

    // How far below the goals and the moves counter the bubble's top edge stays, and above the board's cells its
    // lower edge, in the bubble canvas's units.
    const float GoalsMargin = 10f;
    const float BoardMargin = 6f;

    /// <summary>
    /// Shows the bubble where the script asks, but never over the goals and moves it talks about: a bubble reaching
    /// into them moves down, into the room between them and the board when it fits there, else just below them.
    /// </summary>
    System.Collections.IEnumerator ShowClearOfGoals(SpeechBubble shown)
    {
        var steps = shown.Show(textPos);
        // The first step places the bubble; a bubble without a show clip is done with it.
        var more = steps.MoveNext();
        shown.FitToText();
        KeepBelowGoals(shown);
        if (!more)
            yield break;
        yield return steps.Current;
        while (steps.MoveNext())
            yield return steps.Current;
    }

    static void KeepBelowGoals(SpeechBubble shown)
    {
        if (
            shown.bubble is not { ParentRect: { } parent } rect
            || GoalsBottom() is not { } goalsBottom
            || !parent.ViewToLocal(goalsBottom, out var goalsLocal)
        )
            return;
        var top = goalsLocal.Y - GoalsMargin;
        var box = rect.RectInParent();
        if (box.YMax <= top)
            return;
        var drop = box.YMax - top;
        if (BoardTop() is { } boardTop && parent.ViewToLocal(boardTop, out var boardLocal))
        {
            var room = top - (boardLocal.Y + BoardMargin);
            if (room >= box.Height)
                drop += (room - box.Height) / 2f;
        }
        rect.AnchoredPosition -= new Vector2(0, drop);
    }

    /// <summary>The lower edge of the goals and of the moves counter, in view pixels; none outside a level.</summary>
    static Vector2? GoalsBottom()
    {
        if (Levels.TargetPanelAssistant.Instance?.Owner.GetComponent<UiRect>() is not { } goals)
            return null;
        var bounds = goals.ScreenRect;
        var bottom = bounds.Min.Y;
        if (Levels.ScoreCounter.Instance?.Owner.GetComponent<UiRect>() is { } moves)
            bottom = MathF.Min(bottom, moves.ScreenRect.Min.Y);
        return new Vector2(bounds.Center.X, bottom);
    }

    /// <summary>The upper edge of the board's highest cells, in view pixels; none without a board on screen.</summary>
    static Vector2? BoardTop()
    {
        if (Rules.ControlAssistant.Instance?.controlCamera is not { } camera || Board.Slot.allActive.Values.Count == 0)
            return null;
        var top = float.MinValue;
        foreach (var slot in Board.Slot.allActive.Values)
        {
            var edge = slot.Owner.Position + new Vector3(0, Board.Slot.CellSize / 2f, 0);
            top = MathF.Max(top, camera.WorldToScreenPoint(edge).Y);
        }
        return new Vector2(Engine.Graphics.Screen.Size.X / 2f, top);
    }

    void Place(SpeechBubble shown)
    {
        if (dialogue?.canvas is { } canvas)
            shown.Owner.SetParent(canvas, keepWorld: true);
        if (shown.Owner.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = Vector2.Zero;
        }
        shown.Owner.LocalScale = Vector3.One;
        shown.Owner.SetActive(false);
    }

    static IEnumerator<object?> Wrap(System.Collections.IEnumerator steps)
    {
        while (steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>Loads a catalogue item's template on first use and emits a clone of it.</summary>
    protected static T? Catalogued<T>(string item)
        where T : ILiveContent
    {
        if (Content.Instance is not { } catalogue || Content.GetTemplate(item)?.GetComponent<T>() is not { } template)
            return null;
        return catalogue.Emit(template);
    }

    /// <summary>Takes the bubble off the board, unless a drag holds it.</summary>
    public static void HideBubble()
    {
        if (UIFocus.Instance is { IsDragging: true })
            return;
        if (bubble is not { } shown)
            return;
        shown.Kill();
        bubble = null;
    }

    sealed class Holder
    {
        public SpeechBubble? bubble;
    }
}
