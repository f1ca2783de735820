namespace Tessaro.Testers;

/// <summary>
/// The record a level-design tool exchanges with a running game through "APIData.txt" in the cache folder. Most
/// fields only travel for the tool; the game reads the reload request, the booster-success flag and the level source.
/// </summary>
public sealed class MyPrefData
{
    public int dp;
    public bool reloadScene;

    /// <summary>Asks the game to reload the level under play with this record's stage configuration.</summary>
    public bool reloadLevelXml;
    public int configIndex;
    public int level = 1;
    public int pType;
    public int pmode;
    public int tryID;
    public int tryBooster;
    public int stageSuccessDp;
    public int[] stageSuccessDpList = [];
    public int[] targetMoves = [];
    public int remainDifficultPointTotal;
    public bool createBoosterSuccess;
    public bool startRocket;
    public bool startBomb;
    public bool startDicso;
    public int bonusBoosterLevel;
    public bool startBoosterSet;
    public StartBoosterMix startBoosterMix;
    public ExperienceType experienceType;

    /// <summary>The stage configuration to try when the level is reloaded.</summary>
    public StageConfigJson stageConfig = new();
    public bool noApplyQueueEarly;
    public int UpdateLevelDesign;

    /// <summary>The level source of editor play, kept in step with the level loader's pin.</summary>
    public LevelSource levelSource;
}
