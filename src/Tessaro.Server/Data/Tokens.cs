/*
 * Issue gives a player a new token and leaves its hash on the record; Matches hashes a presented
 * token and compares the two.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tessaro.Server.Data;

/// <summary>Account tokens: random, handed out once, kept only as a hash and compared in constant time.</summary>
public static class Tokens
{
    public static string Issue(PlayerRecord player)
    {
        var token = Convert
            .ToBase64String(RandomNumberGenerator.GetBytes(32))
            .TrimEnd('=')
            .Replace('+', '-')
            .Replace('/', '_');
        // Replaces the earlier hash, so an older token stops matching. Only memory changes here;
        // the caller has to save the player.
        player.TokenHash = Hash(token);
        return token;
    }

    public static bool Matches(PlayerRecord? player, string token)
    {
        if (player is null || player.TokenHash.Length == 0 || token.Length == 0)
            return false;
        var given = Encoding.ASCII.GetBytes(Hash(token));
        var kept = Encoding.ASCII.GetBytes(player.TokenHash);
        return CryptographicOperations.FixedTimeEquals(given, kept);
    }

    private static string Hash(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
