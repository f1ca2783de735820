using System.Globalization;
using System.Xml.Linq;

namespace Tessaro.Tutorials;

/// <summary>Hands the player a power-up, points at its button and waits until it is picked.</summary>
public sealed class ActionWaitClickBooster : FocusAction
{
    /// <summary>The stock the tutorial guarantees, so the button can be tapped.</summary>
    public const int TutorialStock = 3;

    public ItemID boosterID;
    HandTut? hand;
    bool stocked;

    protected override string FocusErrorTag => "Dialogue ActionWaitClickBooster HandTut";

    public override void SetTutID() => tutID = Dialogue.TutID.Booster;

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("boosterID", ((int)boosterID).ToString(CultureInfo.InvariantCulture));
        WriteSayAndFlags(element);
    }

    public override void Deserialize(XElement element)
    {
        boosterID = (ItemID)ScriptValues.Integer(element, "boosterID");
        base.Deserialize(element);
    }

    public override void OnDialogueStart() { }

    public override void OnDialogueComplete() { }

    protected override void SetRules()
    {
        Dialogue.boosterTutID = boosterID;
        stocked = PowerUpStatus.boosterDic.TryGetValue(boosterID, out var item);
        if (item is not null)
        {
            item.UnlockShowed = true;
            // A larger bought or won stock stays as it is.
            item.num = Math.Max(item.num, TutorialStock);
        }
        SafeInvokeUtil.SafeInvoke(Project.BoosterButtonRefresh);
    }

    protected override void Focus()
    {
        // Scripts name only the four power-ups; another id has no stock to wait for and goes straight on.
        UIFocus.Instance?.FocusOnItemWithID(boosterID, hidden, false);
        if ((hand = EmitHand()) is null)
            return;
        FollowButton();
        hand.PlayAnim(HandTut.HandAnim.Click);
    }

    // The booster bar may still be sliding in when the lesson starts: the hand stays on the button as it comes.
    protected override void WhileWaiting() => FollowButton();

    void FollowButton()
    {
        if (hand is not null && UIFocus.Instance?.FocusItems.Find(item => item.id == boosterID) is { } button)
            hand.Owner.Position = button.ob.Position;
    }

    protected override bool Waiting => stocked && UIFocus.Instance?.IsFocusing == true;

    protected override void CleanUp()
    {
        HideBubble();
        KillHand(ref hand);
        SessionInfo.current?.rule?.SetMode(PlayingMode.Booster);
    }

    // Unanswered, the power-up was never picked: its button comes down from over the dim and the board stays waiting.
    protected override void Abandon()
    {
        HideBubble();
        KillHand(ref hand);
        UIFocus.Instance?.NoFocusOnItemWithID(boosterID);
    }
}
