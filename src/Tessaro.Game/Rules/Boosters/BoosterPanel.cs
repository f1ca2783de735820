using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Rules;

/// <summary>The row of in-level booster buttons: filled when the level starts, then slid into view.</summary>
public sealed class BoosterPanel : Singleton<BoosterPanel>
{
    /// <summary>How far the bar moves each frame while sliding, in reference units.</summary>
    public const float SlideStep = 24f;

    public List<IBooster> boosterTemplates = [];
    public List<BoosterButton> boosterButtons = [];
    public Vector2 showPos;
    public Vector2 hidePos;
    bool measured;

    UiRect Rect => Owner.GetComponent<UiRect>()!;

    public void Show(Action? callback)
    {
        Init();
        StartRoutine(IEMovePos(showPos, callback));
    }

    public void Hide(bool immediate, Action? callback)
    {
        if (immediate)
        {
            Rect.AnchoredPosition = hidePos;
            if (callback is not null)
                SafeInvokeUtil.SafeInvoke(callback);
            return;
        }
        StartRoutine(IEMovePos(hidePos, callback));
    }

    /// <summary>Gives each valid template a button in order, then parks the bar below the screen.</summary>
    public void Init()
    {
        if (!measured)
        {
            measured = true;
            showPos = Rect.AnchoredPosition;
            hidePos = new Vector2(showPos.X, -showPos.Y);
        }
        var i = 0;
        foreach (var template in boosterTemplates)
        {
            if (!Validate(template) || i >= boosterButtons.Count)
                continue;
            boosterButtons[i++].SetTemplate(template);
        }
        Hide(true, null);
    }

    public void RefreshAll()
    {
        foreach (var button in boosterButtons)
            button.Refresh();
    }

    /// <summary>
    /// A booster limited to some rules shows only under them, and one limited to some goals only when the level has
    /// one of them; no booster of the game is either, so every one passes.
    /// </summary>
    public static bool Validate(IBooster template) =>
        template switch
        {
            null => false,
            ILevelRuleExclusive exclusive => SessionInfo.current?.rule is { } rule && exclusive.IsCompatibleWith(rule),
            IGoalExclusive exclusive => SessionInfo.current?.goals.Exists(exclusive.IsCompatibleWithGoal) == true,
            _ => true,
        };

    IEnumerator<object?> IEMovePos(Vector2 target, Action? callback)
    {
        var rect = Rect;
        while (Vector2.DistanceSquared(rect.AnchoredPosition, target) >= 1e-10f)
        {
            var delta = target - rect.AnchoredPosition;
            var step = delta.Length() <= SlideStep ? delta : Vector2.Normalize(delta) * SlideStep;
            rect.AnchoredPosition += step;
            yield return null;
        }
        if (callback is not null)
            SafeInvokeUtil.SafeInvoke(callback);
    }
}
