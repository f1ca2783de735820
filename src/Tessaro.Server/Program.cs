namespace Tessaro.Server;

/// <summary>The game server on its own: the same handlers that the game embeds, on a real port.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
