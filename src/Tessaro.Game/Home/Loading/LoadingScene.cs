using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services;

namespace Tessaro.Home;

/// <summary>The loading scene's behaviour: a random booster picture and a "Loading" text whose dots count up.</summary>
public sealed class LoadingScene : Component
{
    public const string StartNewSessionKey = "StartNewSession";
    public const string LoadingText = "Loading";
    private const int DotCycle = 4;

    public SceneObject? objPattern;

    public List<PatternHandler> patternList = [];

    public Label? loadingText;

    /// <summary>The booster icon; its sprite is chosen by the pattern number.</summary>
    public Image? boosterIcon;

    /// <summary>The icon's sprites, in pattern order.</summary>
    public string[] boosterSprites = [];

    public float dotInterval = 0.5f;

    public BoosterPattern currentPattern;

    protected override void OnEnable()
    {
        Prefs.Store.SetInt(StartNewSessionKey, 1);
        ChangeRandomPattern();
        StartRoutine(AnimateDots());
    }

    protected override void OnDisable() => StopAllRoutines();

    public void ShowPattern(bool isShow) => objPattern?.SetActive(isShow);

    public void ChangeRandomPattern()
    {
        if (patternList.Count == 0)
            return;
        var index = World.Random.Cosmetic.Next(patternList.Count);
        ChangePattern(patternList[index].patternType);
    }

    public void ChangePattern(BoosterPattern patternType)
    {
        currentPattern = patternType;
        foreach (var handler in patternList)
            handler.pattern?.SetActive(handler.patternType == patternType);
        var index = (int)patternType;
        if (boosterIcon is not null && index < boosterSprites.Length)
            boosterIcon.Sprite = boosterSprites[index];
    }

    public IEnumerator<object?> AnimateDots()
    {
        while (true)
        {
            if (loadingText is not null)
                loadingText.Text = LoadingText + GetDots();
            yield return Wait.ForSeconds(dotInterval);
        }
    }

    /// <summary>Zero to three dots, one more every interval since the game started.</summary>
    public string GetDots()
    {
        var periods = (long)(World.Clock.Time / dotInterval);
        return new string('.', (int)(periods % DotCycle));
    }
}
