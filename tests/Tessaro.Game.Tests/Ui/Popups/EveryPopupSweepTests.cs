using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Playable;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

/// <summary>
/// Every popup the home's layer can make comes in, leaves by the back key and by its own close button, and comes in
/// again; those a player reaches from the home open from the button a player taps. None stays stuck on the stack or
/// reports an error on the way.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed partial class EveryPopupSweepTests
{
    const int FrameLimit = 240;
    const int MaxPresses = 3;

    [Fact]
    public void EachPopupClosesByTheBackKeyAndOpensAgain()
    {
        using var driver = HomeBoot.Start();
        var manager = PopupManager.Instance!;
        var stuck = new List<string>();
        foreach (var id in SweptIds(manager))
        {
            for (var round = 0; round < 2; round++)
            {
                if (PopupManager.CreateNewInstance<BasePopup>(id) is not { } popup)
                    break;
                popup.ShowKeepAnimator(null);
                if (!Until(driver, () => popup.DoneShow))
                    stuck.Add($"{id} never shown");
                // A popup may open a notice over itself (an event board offline): each press closes the topmost one.
                for (var press = 0; press < MaxPresses && manager.IsPopupShowed(id); press++)
                {
                    driver.Press(Key.Back);
                    Until(driver, () => !manager.IsPopupShowed(id) || manager.popupStacks[^1].id != id);
                }
                // An event board with its claim button up and no close button keeps the prize waiting: the back key
                // leaves it open. A board that could not be read offers its close button, and the back key then closes.
                if (ClaimWaits(popup))
                {
                    Assert.True(manager.IsPopupShowed(id));
                    manager.CloseAllPopup(false);
                    driver.Step(30);
                    continue;
                }
                if (!Until(driver, () => !manager.IsPopupShowed(id)))
                {
                    stuck.Add(
                        $"{id} (round {round + 1}: {string.Join("/", manager.popupStacks.Select(static p => p.id + (p.IsHiding ? "~" : "")))})"
                    );
                    manager.CloseAllPopup(false);
                    driver.Step(30);
                    break;
                }
            }
        }
        Assert.True(stuck.Count == 0, string.Join(", ", stuck));
    }

    // The win screen's back key is its tap-to-continue, which plays the level's end: the level-end tests drive it.
    static List<PopupID> SweptIds(PopupManager manager) =>
        [
            .. manager
                .templateRefs.Select(static r => r.id)
                .Distinct()
                .Where(static id => id != PopupID.LevelCompletePopup),
        ];

    static bool ClaimWaits(BasePopup popup) =>
        popup.GetType().GetField("claimBtn")?.GetValue(popup) is Engine.Ui.Button { Owner.ActiveSelf: true }
        && popup.btnClose is not { Owner.ActiveSelf: true };

    static bool Until(GameDriver driver, Func<bool> done)
    {
        for (var frame = 0; frame < FrameLimit && !done(); frame++)
            driver.Step(1);
        return done();
    }
}
