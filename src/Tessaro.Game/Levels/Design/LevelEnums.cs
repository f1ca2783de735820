namespace Tessaro.Levels;

/// <summary>How the start boosters of an attempt are mixed.</summary>
public enum StartBoosterMix
{
    Random = 0,
    Manh = 1,
    Yeu = 2,
}
