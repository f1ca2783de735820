namespace Tessaro.Rules;

/// <summary>Something the board offers only under some level rules.</summary>
public interface ILevelRuleExclusive
{
    bool IsCompatibleWith(LevelRule rule);
}
