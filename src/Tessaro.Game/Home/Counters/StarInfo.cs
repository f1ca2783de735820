using System.Globalization;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>The star counter; flights step it by hand, so it has no freeze of its own.</summary>
public sealed class StarInfo : FieldCleaner
{
    public ParticleSystem? starCollectParticle;
    public SceneObject? starSpawnTarget;
    public Label starNumTxt = null!;
    public bool notAutoUpdate;
    public int starNum;

    protected override void OnEnable()
    {
        if (notAutoUpdate)
            return;
        PlayerStatus.Instance.OnVariableChange.RemoveListener(FollowProfile);
        PlayerStatus.Instance.OnVariableChange.AddListener(FollowProfile);
    }

    protected override void OnDisable() => PlayerStatus.Instance.OnVariableChange.RemoveListener(FollowProfile);

    public void SetInfo(int stars)
    {
        starNum = stars;
        ShowNumber();
    }

    /// <summary>Adds to the shown number; when asked, the shown number becomes the player's.</summary>
    public void IncreaseStar(int stars, bool applyToPlayer)
    {
        starNum += stars;
        ShowNumber();
        if (applyToPlayer)
            PlayerStatus.Instance.Star = starNum;
    }

    /// <summary>A star leaves the counter.</summary>
    public void ReduceStar()
    {
        starNum--;
        ShowNumber();
    }

    public void OnStarCollect()
    {
        starCollectParticle?.Play();
        HomeEffects.Pulse(Owner);
    }

    // The counter follows the profile unless told not to; flights that step it set notAutoUpdate.
    private void FollowProfile() => SetInfo(PlayerStatus.Instance.Star);

    private void ShowNumber() => starNumTxt.Text = starNum.ToString(CultureInfo.InvariantCulture);
}
