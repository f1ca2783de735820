/*
 * Stages the search for opponents after a battle has been joined; the battle's players are already
 * known, so the rising count is only for show. Show(players) fills in the faces and opens the
 * popup, whose show animation then starts the Finding routine. That routine reveals the icons in
 * turn, drives the count and its beat, and ends in OnFindDone, which brings in the continue
 * button. OnContinue then leads on to the island. The pulse tween is shared between
 * PlayerTextAnim, which starts it, and Finding, which stops it.
 */
using System.Globalization;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

/// <summary>A short show of the battle filling up: the players' faces pop in one by one until a hundred have come.</summary>
public sealed class SurvivalBattleFindPopup : InstantiateSingletonPopup<SurvivalBattleFindPopup>
{
    const float PulseScale = 0.9f;
    const float PulseTime = 0.2f;
    const float StepShorten = 0.01f;

    public Button? btnContinue;
    public Label? txtFoundPlayerCount;
    public SceneObject? playerHolder;
    public SceneObject? newPlayerHolder;
    public AvatarIcon? avatarPrefab;
    public AvatarIcon[] playerIcons = [];
    public UiBurst? fxFullPlayer;
    /// <summary>
    /// Seconds between the first two faces; each later gap is shorter by StepShorten.
    /// </summary>
    public float playerShowOffset = 0.5f;
    public float continueTxtAppearDuration = 1f;

    int found;
    /// <summary>
    /// Kept so that the endless beat can be stopped; a second one on the same label would compete
    /// for its scale.
    /// </summary>
    Tween pulse;

    /// <summary>The count of players found, never shown above a hundred.</summary>
    public int playerCount
    {
        get => found;
        set
        {
            // The raw value is stored and only the text is capped, so reading the property back
            // can give more than the label shows.
            found = value;
            if (txtFoundPlayerCount is not null)
                txtFoundPlayerCount.Text =
                    Math.Min(value, SurvivalBattleStatus.MaxPlayer).ToString(CultureInfo.InvariantCulture)
                    + "/"
                    + SurvivalBattleStatus.MaxPlayer;
        }
    }

    public override void OnSpawn()
    {
        btnContinue?.Owner.SetActive(false);
        playerCount = 0;
    }

    /// <summary>The player's face first, then the battle's other players.</summary>
    public void Show(List<PlayerInfo> players)
    {
        // Math.Max keeps the first pass alive for an empty list, so the player's own face is set
        // even then. Icons beyond the end of the list keep the picture they had.
        for (var i = 0; i < playerIcons.Length && i < Math.Max(1, players.Count); i++)
        {
            if (i == 0)
                playerIcons[0].SetAvatar(PlayerStatus.Instance.frameAvatar);
            else if (i < players.Count)
                playerIcons[i].SetAvatar(players[i].avatarId);
        }
        Show();
    }

    public void Show()
    {
        Show(true, FindPlayers, null);
        if (btnContinue is not null)
        {
            btnContinue.Owner.LocalScale = System.Numerics.Vector3.One;
            btnContinue.Owner.SetActive(false);
            // Removing the handler first keeps a single subscription however often the popup is
            // shown; otherwise one tap would run OnContinue several times. Removing a handler that
            // is not there does nothing.
            btnContinue.Clicked -= OnContinue;
            btnContinue.Clicked += OnContinue;
        }
        foreach (var icon in playerIcons)
            icon.Owner.SetActive(false);
    }

    /// <summary>Starts the finding show; the popup's show animation calls it when it has come in.</summary>
    public void FindPlayers() => StartRoutine(Finding());

    IEnumerator<object?> Finding()
    {
        PlayerTextAnim();
        for (var i = 0; i < playerIcons.Length; i++)
        {
            playerIcons[i].Owner.SetActive(true);
            playerIcons[i].Owner.TweenScale(1f, PulseTime).From(System.Numerics.Vector3.Zero).SetEase(Ease.OutBack);
            // The first spread starts at zero because a negative one could take the opening count
            // below zero.
            var spread = i == 0 ? Utils.RandomInt(0, 5) : Utils.RandomInt(-5, 5);
            // The spread is added before the integer division, so it barely moves the count. With
            // 10 icons and a maximum of 100, i = 3 and a spread of -5 give 295 / 10 = 29, while a
            // spread of 4 gives 30. The last icon reaches only about 90, which is why the full
            // count is set after the loop.
            playerCount = (i * SurvivalBattleStatus.MaxPlayer + spread) / playerIcons.Length;
            // The faces come faster and faster: with the default offset the tenth waits 0.5 - 0.09
            // = 0.41 seconds. The floor stops a long row of icons from asking for a negative wait.
            yield return Wait.ForSeconds(Math.Max(0f, playerShowOffset - StepShorten * i));
            AudioAssistant.PlaySound("SmallPrizeOnLand");
        }
        // The beat has to stop before the closing pop below, since both scale the same label.
        pulse.Kill();
        if (txtFoundPlayerCount is not null)
        {
            txtFoundPlayerCount.Owner.LocalScale = new System.Numerics.Vector3(PulseScale);
            txtFoundPlayerCount
                .Owner.TweenScale(1f, PulseTime)
                .OnComplete(() => AudioAssistant.PlaySound("PrizeOnLand"));
        }
        playerCount = SurvivalBattleStatus.MaxPlayer;
        if (fxFullPlayer is not null)
        {
            fxFullPlayer.Owner.SetActive(true);
            fxFullPlayer.Play();
        }
        OnFindDone();
    }

    /// <summary>The count text beats while players are found.</summary>
    public void PlayerTextAnim()
    {
        if (txtFoundPlayerCount is null)
            return;
        pulse.Kill();
        Tween beat = Tween
            .Sequence(txtFoundPlayerCount.Owner)
            .Append(txtFoundPlayerCount.Owner.TweenScale(PulseScale, PulseTime))
            .Append(txtFoundPlayerCount.Owner.TweenScale(1f, PulseTime));
        // One beat takes two PulseTime steps, 0.4 seconds, and -1 repeats it until pulse is
        // killed.
        pulse = beat.SetLoops(-1);
    }

    public void OnFindDone()
    {
        if (btnContinue is null)
            return;
        btnContinue.Owner.SetActive(true);
        // Starts from nothing because the tween grows from the current scale, which Show had set
        // to one.
        btnContinue.Owner.LocalScale = System.Numerics.Vector3.Zero;
        btnContinue.Owner.TweenScale(1f, continueTxtAppearDuration).SetEase(Ease.OutBack);
    }

    /// <summary>On to the island, where the battle begins.</summary>
    public void OnContinue()
    {
        Hide();
        HomeManager.Instance?.PlayHomeOutAnimation();
        SurvivalBattlePopup.Instance?.ShowPopup(SurvivalBattlePopup.State.None);
    }
}
