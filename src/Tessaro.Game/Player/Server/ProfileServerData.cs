namespace Tessaro.Player;

/// <summary>The player's public profile as the server keeps it, sent on every push and read back at login.</summary>
public sealed class ProfileServerData
{
    public string n = "";
    public int a;
    public int lv;
    public int cp;
    public int ftw;
    public int hm;
    public int hr;
    public int ccp;
    public int pS = -1;
    public int cup;
    public string cc = "";
}
