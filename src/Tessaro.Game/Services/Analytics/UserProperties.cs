namespace Tessaro.Services.Analytics;

/// <summary>The user properties that take an enumeration member; the property's name is the member's name.</summary>
public enum UserProperties
{
    UA_Channel = 0,
    UA_Campaign = 1,
    spendUserType = 2,
    maxLevel = 3,
    ab_test_segment = 4,
    ab_test_version = 5,
    point = 6,
    maxCar = 7,
    maxCarAction = 8,
    golds = 9,
    lives = 10,
    returnDay = 11,
    returnDate = 12,
    firstOpenDay = 13,
    user_skill = 14,
    dayFromStart = 15,
    instance_id = 16,
}

/// <summary>How much a player has spent in the store.</summary>
public enum SpendUserType
{
    NoneSpend = 0,
    Small = 1,
    Medium = 2,
    Big = 3,
    ExtremeBig = 4,
}
