/*
 * Registers the popups around a level and builds two of them, the quit question and the warning of
 * what would be lost. Register is the entry point: it runs the builders, whose returned templates
 * it ignores, and then tells the manager about each id in the list. Quit and Warning both take
 * their page of items at stake from LevelPopupParts.LosePage and hand it to the popup as
 * loseItemHandler.
 */
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

/// <summary>The popups around a level: start and retry, win, out of moves, warning and quit.</summary>
public static partial class LevelPopups
{
    /// <summary>
    /// Must match the builders called in Register: a new popup needs both its id here and its call
    /// there. Without the id the manager gets no entry for it, and without the call there is no
    /// template made for the entry.
    /// </summary>
    static readonly PopupID[] ids =
    [
        PopupID.StartLevelPopup,
        PopupID.LevelCompletePopup,
        PopupID.OutOfMovePopup,
        PopupID.ContinuePopup,
        PopupID.WarningPopup,
        PopupID.QuitPopup,
        PopupID.BoosterBuyPopup,
        PopupID.MoreLivePopup,
        PopupID.FreeLifePopup,
        PopupID.PowerUpPopup,
        PopupID.BoosterUnlockPopup,
        PopupID.NoInternetPopup,
        PopupID.NotEnoughStarPopup,
    ];

    /// <summary>Makes the templates and gives each a registry entry on the manager.</summary>
    public static void Register(PopupManager manager)
    {
        // Called for their effect, with the results dropped. They run before the loop because
        // AddTemplateRef is given an id and no template, so the templates should exist by then.
        StartLevel();
        LevelComplete();
        OutOfMoves();
        Continue();
        Warning();
        Quit();
        BoosterBuy();
        MoreLives();
        FreeLives();
        PowerUp();
        BoosterUnlock();
        NoInternet();
        NotEnoughStars();
        foreach (var id in ids)
            manager.AddTemplateRef(id);
    }

    /// <summary>
    /// Used for the frame and again as PanelFit's FullHeight; the fit starts from this height, so
    /// the two must be equal.
    /// </summary>
    const float QuitHeight = 900f;

    /// <summary>
    /// Asks before leaving a level and shows the price: a life, minutes of unlimited lives, or the
    /// events' items. All variants are built into the one template, and the popup switches between
    /// them through the objects it is given.
    /// </summary>
    public static Template<QuitPopup> Quit() =>
        Kit.Kit.Popup(
            PopupID.QuitPopup,
            QuitHeight,
            frame =>
            {
                frame.Ribbon("Quit Level?").Key("txt_quit_level");
                var life = LevelPopupParts.Row(frame, "Life", 380f, 0f);
                // This node and LoseInfiniteLife have the same size of 800 by 380 and share the
                // row, as alternatives: one for a counted life, one for unlimited lives.
                var lose = Kit.Kit.Node(life.Owner, "LoseLife", new System.Numerics.Vector2(800, 380));
                // Reward returns a part one level below the block it makes, so the placing goes
                // through the parent; moving the returned part itself would shift it inside its
                // block.
                var heart = Kit.Kit.Reward(lose.Owner, KitSprites.Life, "-1", 210f);
                heart
                    .Owner.Parent!.GetComponent<Engine.Ui.UiRect>()!
                    .Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(210, 210));
                var text = Kit
                    .Kit.Paragraph(lose.Owner, "You will lose a life!", new System.Numerics.Vector2(780, 130))
                    .Key("txt_lose_a_life");
                // Stands on the node's bottom edge while the heart hangs from the top: 210 and 130
                // of the 380 leave 40 between them.
                text.Rect.Place(new System.Numerics.Vector2(0.5f, 0f), text.Rect.SizeDelta);
                var infinite = Kit.Kit.Node(life.Owner, "LoseInfiniteLife", new System.Numerics.Vector2(800, 380));
                var unlimited = Kit.Kit.Image(infinite.Owner, "Icon", "icons/infinite_life", new(210, 210));
                unlimited.Rect.Place(new System.Numerics.Vector2(0.5f, 1f), unlimited.Rect.SizeDelta);
                unlimited.PreserveAspect = true;
                // Empty and without a Key, because the text depends on the time lost; the popup
                // fills it as txtLoseInfiniteLife.
                var minutes = Kit.Kit.Paragraph(infinite.Owner, "", new System.Numerics.Vector2(780, 120));
                minutes.Rect.Place(new System.Numerics.Vector2(0.5f, 0f), minutes.Rect.SizeDelta);
                var handler = LevelPopupParts.LosePage(frame);
                var quit = frame.Button("Quit", Tone.Danger).Key("btn_quit");
                // It shows either the life or the events' items: the panel fits the one it shows.
                frame.Owner.AddComponent(
                    new PanelFit
                    {
                        Panel = frame.Panel,
                        Body = frame.Body,
                        Rows = [],
                        FullHeight = QuitHeight,
                    }
                );
                return new QuitPopup
                {
                    objStateLife = life.Owner,
                    objLoseLife = lose.Owner,
                    objLoseInfiniteLife = infinite.Owner,
                    txtLoseInfiniteLife = minutes,
                    loseItemHandler = handler,
                    btnQuit = quit,
                };
            }
        );

    /// <summary>
    /// The last call before giving up: it shows what would be lost, then offers extra moves for
    /// coins or a video. The number of moves and the price are left to the popup.
    /// </summary>
    public static Template<WarningPopup> Warning() =>
        Kit.Kit.Popup(
            PopupID.WarningPopup,
            980f,
            frame =>
            {
                frame.Ribbon("Wait!").Key("txt_wait");
                var handler = LevelPopupParts.LosePage(frame);
                var offer = LevelPopupParts.Row(frame, "Offer", 170f);
                var moves = LevelPopupParts.IconNumber(offer.Owner, "icons/extra_moves", 150f, 220f);
                var buy = frame.Button("", Tone.Buy, KitSprites.Coin);
                // The button is created with an empty text, yet its label must exist, since the
                // price is written to it later.
                var cost = buy.Owner.GetComponentInChildren<Engine.Ui.Label>()!;
                var ads = frame.VideoButton("Free", Tone.Go, AdLocation.AddMove).Key("btn_free");
                return new WarningPopup
                {
                    txtCost = cost,
                    txtMoves = moves,
                    loseItemHandler = handler,
                    btnBuy = buy,
                    btnAds = ads,
                };
            }
        );
}
