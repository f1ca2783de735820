using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Events;

/// <summary>
/// A leaderboard row of the events: place with a medal for the first three, avatar, names, score, and the prize of
/// the rank as an icon or a chest. The player's own row can take its prize from its chest.
/// </summary>
public class RankItem : QvItemBase
{
    public const string UnknownName = "Unnamed";
    public const string ChestTitle = "Congratulation!";
    const int NameLength = 15;

    /// <summary>The looks of the prize: one coin prize, one other prize, or a chest of several.</summary>
    public enum PrizeType
    {
        Coin = 0,
        Booster = 1,
        Multiple = 2,
    }

    public AvatarIcon? avatarIcon;
    public Image? clanIcon;
    public Label? playerNameTxt;
    public Label? clanNameTxt;
    public Label? txtScore;
    public RankRowLook? look;
    public ObjectActiveChange? prizeState;
    public Image? chestItem;
    public Image? prizeIcon;
    public Label? prizeNumTxt;
    public Label? coinPrizeNumTxt;
    public ClaimPrizeSpawner? chestPrizeSpawner;
    public Button? chestButton;
    public bool waitingClaim;
    public readonly Event OnClaimPrize = new();

    RankItemData? row;
    bool showingTeam;

    public RankItemData? Row => row;

    protected override void OnCreate()
    {
        if (chestButton is not null)
            chestButton.Clicked += OnChestClick;
    }

    /// <summary>Binds a row. A recycled cell forgets a claim offered to an earlier row; the popup offers it again.</summary>
    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        waitingClaim = false;
        if (record is not RankItemData bound)
            return;
        row = bound;
        avatarIcon?.SetAvatar(bound.avatarId);
        if (clanIcon is not null)
        {
            clanIcon.Owner.SetActive(bound.clanName.Length > 0);
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(bound.clanIconId);
        }
        if (playerNameTxt is not null)
            Online.LiteralText.Set(playerNameTxt, ShownName(bound.playerName));
        if (clanNameTxt is not null)
            Online.LiteralText.Set(clanNameTxt, bound.clanName);
        if (txtScore is not null)
            txtScore.Text = NumberText.Grouped(bound.score);
        look?.Apply(bound.rank, bound.IsCurrentUser);
        ShowPrize(bound);
        defaultBGIndex = bound.IsCurrentUser ? 1 : 0;
        if (ShowsTeam(bound))
            ShowTeam(bound);
        else if (showingTeam)
            ShowPlayerParts(true);
    }

    /// <summary>Whether a row is drawn as a team: the rows of the team standings are.</summary>
    protected virtual bool ShowsTeam(RankItemData bound) => bound.IsTeamRow;

    // A team has a badge, not a face: the badge takes the portrait's place, without a player's frame round it, and
    // the team's name takes the player's.
    void ShowTeam(RankItemData team)
    {
        if (avatarIcon?.icon is { } portrait)
            portrait.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(team.clanIconId);
        ShowPlayerParts(false);
        if (playerNameTxt is not null)
            Online.LiteralText.Set(playerNameTxt, ShownName(team.clanName));
        clanIcon?.Owner.SetActive(false);
    }

    // A recycled cell that drew a team shows the portrait's frame and the team line again for a player.
    void ShowPlayerParts(bool shown)
    {
        showingTeam = !shown;
        clanNameTxt?.Owner.SetActive(shown);
        foreach (var frame in avatarIcon?.frames ?? [])
            frame.Owner.SetActive(shown);
    }

    /// <summary>An empty name reads "Unnamed"; a long one is cut to its first fifteen letters.</summary>
    public static string ShownName(string name) =>
        name.Length == 0 ? UnknownName
        : name.Length > NameLength ? name[..NameLength]
        : name;

    void ShowPrize(RankItemData bound)
    {
        var shown = bound.hasPrize && bound.prizeData.Length > 0;
        if (prizeState is not null)
        {
            prizeState.Owner.SetActive(shown);
            if (shown)
                prizeState.ChangeState((int)LookOf(bound.prizeData));
        }
        else
            chestItem?.Owner.SetActive(shown);
        if (!shown)
            return;
        if (bound.prizeData.Length == 1)
        {
            var prize = bound.prizeData[0];
            if (prizeIcon is not null)
                prizeIcon.Sprite = ItemIDtoSprite.Instance.GetSprite(prize.itemID);
            var amount = prize.GetPrizeNumber();
            if (prizeNumTxt is not null)
                prizeNumTxt.Text = amount;
            if (coinPrizeNumTxt is not null)
                coinPrizeNumTxt.Text = amount;
            return;
        }
        if (chestItem is not null)
            chestItem.Sprite = ChestSprite(bound.ShownChest);
    }

    public static PrizeType LookOf(PrizeData[] prizes) =>
        prizes.Length > 1 ? PrizeType.Multiple
        : prizes[0].itemID == PrizeID.Coin ? PrizeType.Coin
        : PrizeType.Booster;

    public static string ChestSprite(ChestType chest) =>
        chest switch
        {
            ChestType.Golden => "icons/chest_golden",
            ChestType.Silver => "icons/chest_silver",
            ChestType.Legend => "icons/chest_legend",
            _ => "icons/chest_brown",
        };

    /// <summary>The player's own prize waits in this cell's chest.</summary>
    public void SetUserPrizeReady()
    {
        waitingClaim = true;
        if (chestItem is not null)
            HomeEffects.Pulse(chestItem.Owner);
    }

    /// <summary>The player's waiting chest claims; any other chest shows what it holds.</summary>
    public void OnChestClick()
    {
        if (row is not { } bound)
            return;
        if (waitingClaim && bound.IsCurrentUser)
        {
            ClaimPrize();
            return;
        }
        if (bound.prizeData.Length > 0)
            ChestPopup.Instance?.Show(bound.prizeData, chestItem?.Owner ?? Owner, Vector2.Zero);
    }

    /// <summary>Grants the row's prize once, and tells the owning popup so it books the claim.</summary>
    public void ClaimPrize()
    {
        if (row is not { } bound || !waitingClaim)
            return;
        waitingClaim = false;
        UserAssistant.ClaimPrizes(bound.prizeData, Owner.Name + "_Prize");
        SafeInvokeUtil.SafeInvoke(OnClaimPrize);
        if (
            SceneLoader.Instance?.curScene == SceneName.MenuScene
            && SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } spawner
        )
        {
            spawner.SetTitleText(ChestTitle);
            spawner.SpawnChestPrize(bound.prizeData, bound.ShownChest);
            return;
        }
        // The rows share one spawner over the whole list: the cards pop where this row stands.
        chestPrizeSpawner?.SpawnClaimPrizeAt(Owner, bound.prizeData, null);
    }
}
