using System.Globalization;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

/// <summary>
/// The battle won: the player's share of the coins, paid as the screen opens, and the faces of the survivors; the
/// claim flies the share to the screen's own coin counter before it closes, so the coins paid are seen arriving.
/// </summary>
public sealed class SurvivalBattleClaimPopup : InstantiateSingletonPopup<SurvivalBattleClaimPopup>
{
    public const string ShareText = "You are sharing the rewards with {0} other players";
    const float PopTime = 0.2f;
    const float PopGap = 0.1f;

    public Label? txtCoinNum;
    public Label? txtDescription;
    public AvatarIcon? playerIcon;
    public SceneObject? transOtherPlayer;
    public Button? btnClaim;
    public List<AvatarIcon> otherPlayerIcons = [];

    /// <summary>The wallet the share flies to; it shows the coins before the share until the flight lands.</summary>
    public Home.CoinInfo? coinInfo;

    // The coins this show paid, still to fly; none once they have flown or when nothing was paid.
    int coinsToFly;
    bool flying;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnClaim is not null)
            btnClaim.Clicked += OnContinueClick;
    }

    /// <summary>Pays the share and shows it; <paramref name="onHidden"/> runs when the popup has gone.</summary>
    public void Show(Action? onHidden = null)
    {
        var battle = SurvivalBattleStatus.Instance;
        AudioAssistant.PlaySound("RewardClaim");
        btnClaim?.Owner.SetActive(false);
        playerIcon?.SetAvatar(PlayerStatus.Instance.frameAvatar);
        if (txtCoinNum is not null)
            txtCoinNum.Text = NumberText.Grouped(battle.MyReward());
        var others = battle.FakePlayerList.ToList();
        if (txtDescription is not null)
            txtDescription.Text = string.Format(CultureInfo.InvariantCulture, ShareText, others.Count);
        var before = PlayerStatus.Instance.Coin;
        battle.OnClaim();
        coinsToFly = Math.Max(0, PlayerStatus.Instance.Coin - before);
        flying = false;
        coinInfo?.SetInfo(before);
        Show(true, () => StartRoutine(ShowSurvivors(others)), onHidden);
    }

    IEnumerator<object?> ShowSurvivors(List<PlayerInfo> others)
    {
        if (playerIcon is null || transOtherPlayer is null)
            yield break;
        // The faces come hidden at no size, so the layout seats all of them at once; then it is frozen, and none moves
        // while they pop in one after another.
        foreach (var other in others)
        {
            var icon = Instantiation.Clone(playerIcon, transOtherPlayer);
            icon.SetAvatar(other.avatarId);
            icon.Owner.LocalScale = System.Numerics.Vector3.Zero;
            otherPlayerIcons.Add(icon);
        }
        yield return Wait.Frame;
        FreezeCentred(transOtherPlayer, otherPlayerIcons);
        foreach (var icon in otherPlayerIcons)
        {
            icon.Owner.TweenScale(1f, PopTime).From(System.Numerics.Vector3.Zero).SetEase(Ease.OutBack);
            yield return Wait.ForSeconds(PopGap);
        }
        if (btnClaim is null)
            yield break;
        btnClaim.Owner.SetActive(true);
        btnClaim.Owner.TweenScale(1f, PopTime).From(System.Numerics.Vector3.Zero).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Stops the grid of faces, and moves a short last row to the middle, as the full rows above it stand.
    /// </summary>
    static void FreezeCentred(SceneObject holder, List<AvatarIcon> icons)
    {
        if (holder.GetComponent<GridLayout>() is not { Columns: > 0 } grid)
            return;
        grid.Enabled = false;
        var shortBy = (grid.Columns - icons.Count % grid.Columns) % grid.Columns;
        var shift = new System.Numerics.Vector2(shortBy * (grid.CellSize.X + grid.Spacing.X) / 2, 0);
        for (var i = icons.Count - icons.Count % grid.Columns; i < icons.Count; i++)
            if (icons[i].Owner.GetComponent<UiRect>() is { } seat)
                seat.AnchoredPosition += shift;
    }

    /// <summary>The claim: the share flies from its amount to the wallet, then the screen closes.</summary>
    public void OnContinueClick()
    {
        if (flying)
            return;
        if (
            coinsToFly <= 0
            || coinInfo is null
            || SpawnerManager.Instance?.GetSpawnerInstance<CoinSpawner>() is not { } spawner
        )
        {
            Close();
            return;
        }
        flying = true;
        var coins = coinsToFly;
        coinsToFly = 0;
        spawner.SetPositionAndTarget((txtCoinNum?.Owner ?? Owner).Position, coinInfo.coinSpawnTarget ?? coinInfo.Owner);
        spawner.SpawnCoin(coins, new Home.CoinInfoCounter(coinInfo), null, false, Close);
    }

    /// <summary>Closes and clears the survivors' faces for the next battle; the grid seats the next ones anew.</summary>
    void Close()
    {
        flying = false;
        Hide();
        foreach (var icon in otherPlayerIcons)
            icon.Owner.Destroy();
        otherPlayerIcons.Clear();
        if (transOtherPlayer?.GetComponent<GridLayout>() is { } grid)
            grid.Enabled = true;
    }
}

/// <summary>How the Survival Battle is played.</summary>
public sealed class SurvivalBattleInfoPopup : InstantiateSingletonPopup<SurvivalBattleInfoPopup>
{
    public void ShowPopup() => Show(true, null, null);
}
