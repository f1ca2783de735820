using System.Security.Cryptography;
using System.Text;

namespace Tessaro.Bots;

/// <summary>What lies in every slot of the board, so that two runs of one seed can be compared.</summary>
public static class BoardDigest
{
    /// <summary>Each active slot in reading order from the bottom row, with the kind and colour of its contents.</summary>
    public static string Text()
    {
        var text = new StringBuilder();
        foreach (var slot in Slot.allActive.Values.OrderBy(s => s.position.y).ThenBy(s => s.position.x))
        {
            text.Append(slot.position).Append(':');
            foreach (var content in slot.contents)
                text.Append(content.itemID).Append('/').Append(content.color).Append(',');
            text.Append(';');
        }
        return text.ToString();
    }

    /// <summary>The first sixteen hexadecimal digits of the text's SHA-256.</summary>
    public static string Hash() => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Text())))[..16];
}
