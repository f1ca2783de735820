using System.Globalization;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>
/// The key bar of the current season with its number badge. It keeps a snapshot of what the player last saw, so the
/// next opening animates exactly what was gained since.
/// </summary>
public sealed class SeasonNumProgessCtrl : ProgressControl
{
    static readonly WorldLocal<Holder> snapshot = new(() => new Holder());

    public Label? txtSeason;
    public SceneObject? lastPrizeImage;
    public SceneObject? passSeasonFx;
    public SceneObject? starTrail;
    public float trailDuration = 0.6f;

    /// <summary>The bar as last shown in this run of the game; none before the first showing.</summary>
    public static SeasonPassProgressData? progressData
    {
        get => snapshot.Value.data;
        set => snapshot.Value.data = value;
    }

    public void SetProgress(int keyNum, int maxKey, int seasonNum, bool reachEndStage)
    {
        if (maxKey > 0)
            SetProgress(Math.Min(keyNum, maxKey), maxKey);
        SetSeasonNumber(seasonNum);
        lastPrizeImage?.SetActive(reachEndStage);
        txtSeason?.Owner.SetActive(!reachEndStage);
        progressData = new SeasonPassProgressData
        {
            value = keyNum,
            maxValue = maxKey,
            seasonNumber = seasonNum,
            reachEnd = false,
            run = RunOf(SeasonPassStatus.Instance),
        };
    }

    public void SetSeasonNumber(int seasonNum)
    {
        if (txtSeason is not null)
            txtSeason.Text = (seasonNum + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Runs the bar through each season from <paramref name="from"/> to <paramref name="to"/>, then to the keys held.</summary>
    public void SetSeasonProgress(
        int from,
        int to,
        List<NumberItemDataBase> numberData,
        int currentProgress,
        Action? onFinish
    )
    {
        if (from >= to)
        {
            var need = numberData.ElementAtOrDefault(to)?.keyNumRequire ?? 0;
            if (need <= 0)
            {
                SafeInvokeUtil.SafeInvoke(onFinish);
                return;
            }
            SetProgressAnim(Math.Min(currentProgress, need), need, null, onFinish);
            return;
        }
        var required = Math.Max(1, numberData.ElementAtOrDefault(from)?.keyNumRequire ?? 1);
        SetProgressAnim(
            required,
            required,
            () =>
            {
                PlayPassSeasonFx();
                SetSeasonNumber(from + 1);
                if (from + 1 == numberData.Count - 1)
                {
                    lastPrizeImage?.SetActive(true);
                    txtSeason?.Owner.SetActive(false);
                }
            },
            () => SetSeasonProgress(from + 1, to, numberData, currentProgress, onFinish)
        );
    }

    public void PlayPassSeasonFx()
    {
        if (passSeasonFx is not null)
            EffectManager.Instance?.PlayParticle(passSeasonFx);
    }

    /// <summary>A copy of the star trail flies to the target and is removed on arrival.</summary>
    public void SpawnStarTrail(SceneObject toTarget, Action? onComplete)
    {
        if (starTrail is null)
        {
            SafeInvokeUtil.SafeInvoke(onComplete);
            return;
        }
        var trail = Instantiation.Clone(starTrail, starTrail.Parent);
        trail.SetActive(true);
        Tween
            .To(trail, () => trail.Position, p => trail.Position = p, toTarget.Position, trailDuration)
            .SetEase(Ease.OutSine)
            .OnComplete(() =>
            {
                trail.Destroy();
                SafeInvokeUtil.SafeInvoke(onComplete);
            });
    }

    /// <summary>Snapshots the bar from the season pass as it stands.</summary>
    public static void SaveProgress()
    {
        var pass = SeasonPassStatus.Instance;
        progressData = new SeasonPassProgressData
        {
            value = pass.acquiredKey,
            maxValue = pass.KeyNumRequire,
            seasonNumber = pass.currentSeasonNumber,
            reachEnd = pass.ReachEndStage,
            run = RunOf(pass),
        };
    }

    /// <summary>Which run of the season pass a snapshot belongs to: a new run starts without the old one's bar.</summary>
    public static string RunOf(SeasonPassStatus pass) => pass.activeID + "|" + pass.actualEndTimeStr;

    sealed class Holder
    {
        public SeasonPassProgressData? data;
    }
}
