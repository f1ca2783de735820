/*
 * Holds three distinct one-character string keys as compile-time constants.
 */
namespace Tessaro.Ui;

/// <summary>Three short keys.</summary>
public static class SLKeys
{
    public const string LiveNum = "1";
    public const string StarNum = "2";
    public const string CoinNum = "3";
}
