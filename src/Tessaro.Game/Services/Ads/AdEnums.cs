namespace Tessaro.Services.Ads;

/// <summary>The advertisement placements; member names serve as placement labels and in countdown keys.</summary>
public enum AdLocation
{
    None = 0,
    AddMove = 1,
    DailyGold = 2,
    BoosterInGame = 3,
    StartBooster = 4,
    AddLive = 5,
    RewardX2 = 6,
    X2GoldWin = 7,
    X2GoldReward = 8,
    InterstitalAds = 9,
    BannerAds = 10,
}

/// <summary>The player classes that advertisement records apply to.</summary>
public enum PlayerInAppType
{
    None_IAP = 0,
    Predict_IAP = 1,
    IAP = 2,
    All = 3,
    FromFirebase = 4,
    MultiSelection = 5,
}

/// <summary>What a placement can do now.</summary>
public enum AdsState
{
    None = 0,
    Disable = 1,
    CoolDown = 2,
    MaxToday = 3,
    CanWatch = 4,
}
