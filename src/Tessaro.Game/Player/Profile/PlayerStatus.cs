using System.Text.Json.Serialization;
using Tessaro.Services.Analytics;

namespace Tessaro.Player;

/// <summary>How an account signs in.</summary>
public enum SignInType
{
    None = 0,
    Facebook = 1,
    Google = 2,
    Apple = 3,
    QuickPlay = 4,
    GooglePlayGame = 5,
}

/// <summary>The player's purchase type.</summary>
public enum PlayerInAppType
{
    None_IAP = 0,
    Predict_IAP = 1,
    IAP = 2,
    All = 3,
    FromFirebase = 4,
    MultiSelection = 5,
}

/// <summary>
/// The player's profile and wallet: name, ids, avatar and frame, country, level, coins, stars, lives and purchase
/// statistics. Every setter saves; visible values raise <see cref="OnVariableChange"/> so counters refresh.
/// </summary>
public sealed partial class PlayerStatus : SecuredDataSave<PlayerStatus>
{
    public const int MaxReturnGameDay = 3;
    private const int FramePart = 1000;

    public string playerName = "Unnamed";
    public string id = "";
    public int frameAvatar;

    /// <summary>The sign-in token: kept in an owner-only file of its own, never in this document, never logged.</summary>
    [JsonIgnore]
    public string token = "";
    public string wsToken = "";
    public string country = "";
    public int level = 1;
    public string abTestVersion = "";
    public bool fixContent;
    public int cp;
    public int cup;
    public int coinNum = 3000;
    public int starNum = 3;
    public bool addFirstStar;
    public LifeObj? lifeInfo = new();
    public bool isActive;
    public int firstSignInTime = -1;
    public int firstTryWin;
    public SignInType accountType;

    [JsonIgnore]
    public readonly Event OnVariableChange = new();
    public double iapTotal;
    public int iapCount;
    public int firstIapLevel;
    public PlayerInAppType inAppType = PlayerInAppType.None_IAP;
    public bool isPredictIAP;
    public bool isFromFirebase;
    public bool startBundleBought;
    public bool hasRename;
    public List<ReturnGameTime>? returnGameTimes;

    [JsonIgnore]
    public bool welcomeBackClaimed;

    public PlayerStatus() => LifeObj.SaveOwner = Save;

    public string PlayerName
    {
        get => playerName;
        set
        {
            playerName = value;
            Changed();
        }
    }

    /// <summary>The player has chosen a name once; the login then sends it.</summary>
    public bool HasRename
    {
        get => hasRename;
        set
        {
            hasRename = value;
            Save();
        }
    }

    /// <summary>The one-time first-star bonus has been given; saved with the stars so that it is never given twice.</summary>
    public bool AddFirstStar
    {
        get => addFirstStar;
        set
        {
            addFirstStar = value;
            Save();
        }
    }

    /// <summary>The starter bundle has been bought; the shop offers it no more.</summary>
    public bool StartBundleBought
    {
        get => startBundleBought;
        set
        {
            startBundleBought = value;
            Save();
        }
    }

    /// <summary>Takes the account of a sign-in reply: its id, its token and its kind.</summary>
    public void UpdateSignInData(Online.SignInData data)
    {
        id = data.id;
        Token = data.token;
        accountType = (SignInType)data.aT;
        Save();
    }

    public int Avatar
    {
        get => frameAvatar % FramePart;
        set
        {
            frameAvatar = frameAvatar / FramePart * FramePart + value;
            Changed();
        }
    }

    public int Frame
    {
        get => frameAvatar / FramePart;
        set
        {
            frameAvatar = Avatar + value * FramePart;
            Changed();
        }
    }

    public int Coin
    {
        get => coinNum;
        set
        {
            if (coinNum == value)
                return;
            coinNum = value;
            Save();
            QvAnalytic.SetUserProperties(UserProperties.golds, value);
            QvAnalytic.SetBasicInfoProperties();
            SafeInvokeUtil.SafeInvoke(OnVariableChange);
        }
    }

    public int Star
    {
        get => starNum;
        set
        {
            if (starNum == value)
                return;
            starNum = value;
            Save();
            SafeInvokeUtil.SafeInvoke(OnVariableChange);
        }
    }

    /// <summary>The level played next; ignored while the Diduv Irover is joined (<see cref="SetLevel"/> always sets it).</summary>
    public int Level
    {
        get => level;
        set
        {
            if (TopLeagueJoined())
                return;
            SetLevel(value);
        }
    }

    public void SetLevel(int value)
    {
        level = value;
        Save();
    }

    public int FirstSignInTime
    {
        get => firstSignInTime;
        set
        {
            if (firstSignInTime != -1)
                return;
            firstSignInTime = value;
            Save();
        }
    }

    /// <summary>First-try wins: the server's figure plus those counted on this device.</summary>
    public int FirstTryWin
    {
        get => firstTryWin + LocalFirstTryWins();
        set
        {
            firstTryWin = value;
            Save();
        }
    }

    public double IapTotal
    {
        get => iapTotal;
        set
        {
            iapTotal = value;
            QvAnalytic.SetUserIapType();
            Save();
        }
    }

    public int IapCount
    {
        get => iapCount;
        set
        {
            iapCount = value;
            if (value == 1)
                firstIapLevel = level;
            if (value >= 1)
                inAppType = PlayerInAppType.IAP;
            Save();
        }
    }

    public PlayerInAppType InAppType
    {
        get => inAppType;
        set
        {
            if (inAppType == PlayerInAppType.IAP)
                return;
            inAppType = value;
            Save();
        }
    }

    public bool IsNoneIAP => inAppType != PlayerInAppType.IAP;

    public bool WelcomeBackClaimed
    {
        get => welcomeBackClaimed;
        set => welcomeBackClaimed = value;
    }

    public LifeObj Lives => lifeInfo ??= new LifeObj();

    /// <summary>The sign-in token, read from and written to its owner-only file.</summary>
    public string Token
    {
        get => token.Length > 0 ? token : token = CredentialStore.Read();
        set
        {
            token = value;
            CredentialStore.Write(value);
        }
    }

    private void Changed()
    {
        Save();
        SafeInvokeUtil.SafeInvoke(OnVariableChange);
    }

    private static bool TopLeagueJoined() => LiveEvents.Of(LiveEvent.TopLeague).IsJoined;

    private static int LocalFirstTryWins()
    {
        return Difficulty.User.Instance.TotalFirstWinLevel();
    }
}
