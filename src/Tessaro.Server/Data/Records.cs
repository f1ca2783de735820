namespace Tessaro.Server.Data;

/// <summary>One account: its sign-in keys, its public profile, its save document and its scores.</summary>
public sealed class PlayerRecord
{
    public string Id { get; set; } = "";
    public string Device { get; set; } = "";
    public string GoogleId { get; set; } = "";
    public string FacebookId { get; set; } = "";
    public string TokenHash { get; set; } = "";
    public int AccountType { get; set; } = 4;
    public bool IsBot { get; set; }
    public string Name { get; set; } = "";
    public int Avatar { get; set; }
    public int Level { get; set; } = 1;
    public int Cp { get; set; }
    public int FirstTryWins { get; set; }
    public int HelpMade { get; set; }
    public int HelpReceived { get; set; }
    public int CarsCompleted { get; set; }
    public int PlayingSince { get; set; }
    public int Cup { get; set; }
    public string Country { get; set; } = "";
    public string Save { get; set; } = "";
    public long LastSave { get; set; }
    public int ClanId { get; set; }
    public long LastOnline { get; set; }

    /// <summary>When the current level was reached: the earlier of two equal levels ranks first.</summary>
    public long LevelTime { get; set; }

    /// <summary>Levels gained in each week, by week number.</summary>
    public Dictionary<int, int> Weekly { get; set; } = [];

    public int LeagueScore { get; set; }
    public int LeagueGroup { get; set; }

    /// <summary>Badges of the team arena and wheels of the team quest, each counted in the week it names.</summary>
    public TeamEventScore Arena { get; set; } = new();

    public TeamEventScore Quest { get; set; } = new();
}

/// <summary>
/// A player's score in a weekly team event, and the week before's, so that a team read just after its week ended (a
/// player away at the end) still finds its final standing; an older week reads as nothing.
/// </summary>
public sealed class TeamEventScore
{
    public int Week { get; set; }
    public int Score { get; set; }
    public int LastWeek { get; set; }
    public int LastScore { get; set; }

    public int In(int week) =>
        week == Week ? Score
        : week == LastWeek ? LastScore
        : 0;

    /// <summary>Adds points to the week, negative ones too (a correction), never below nothing.</summary>
    public void Add(int week, int points)
    {
        if (week > Week)
        {
            (LastWeek, LastScore) = (Week, Score);
            (Week, Score) = (week, 0);
        }
        if (week == Week)
            Score = Math.Max(0, Score + points);
    }
}

/// <summary>One clan and its members in the order they joined.</summary>
public sealed class ClanRecord
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Icon { get; set; }
    public string Description { get; set; } = "";
    public bool IsPublic { get; set; } = true;
    public int RequiredLevel { get; set; }
    public string Leader { get; set; } = "";
    public string Country { get; set; } = "";
    public int Score { get; set; }
    public long Created { get; set; }
    public List<string> Members { get; set; } = [];
}

/// <summary>A player's request to join a closed clan.</summary>
public sealed class JoinRequestRecord
{
    public string Id { get; set; } = "";
    public int ClanId { get; set; }
    public string PlayerId { get; set; } = "";
    public long Time { get; set; }
}

/// <summary>One line of a chat channel: global (scope empty), a country (its code) or a clan (its id).</summary>
public sealed class ChatLineRecord
{
    public string Id { get; set; } = "";
    public int Channel { get; set; }
    public string Scope { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string Text { get; set; } = "";
    public long Time { get; set; }
}

/// <summary>A clan mate's open ask for lives and who has helped it.</summary>
public sealed class LifeAskRecord
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public int ClanId { get; set; }
    public int Size { get; set; }
    public long Time { get; set; }
    public List<string> Helpers { get; set; } = [];
}

/// <summary>A life given by one player to another, waiting to be claimed.</summary>
public sealed class LifeGiftRecord
{
    public string Id { get; set; } = "";
    public string To { get; set; } = "";
    public string From { get; set; } = "";
    public long Time { get; set; }
}

/// <summary>A player's score on one board of the event service.</summary>
public sealed class EventScoreRecord
{
    public string Id { get; set; } = "";
    public int EventId { get; set; }
    public string PlayerId { get; set; } = "";
    public int Score { get; set; }
    public long Time { get; set; }

    /// <summary>When an invented player entered the board; 0 for a real player's score.</summary>
    public long Since { get; set; }
}
