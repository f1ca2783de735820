namespace Tessaro.Home;

/// <summary>The game's scenes; a member's name is the name its scene is registered under.</summary>
public enum SceneName
{
    None = 0,
    SplashScene = 1,
    MenuScene = 2,
    GameScene = 3,
    MyCarScene = 4,
    CarRepairScene = 5,
    LoadingScene = 6,
    CarRacingScene = 7,
    RaceScene = 8,
}

/// <summary>One entry of the scene table: a scene and the key its content is loaded by.</summary>
public sealed class SceneData
{
    public SceneName name;

    public string reference = "";

    public SceneData() { }

    public SceneData(SceneName name, string reference)
    {
        this.name = name;
        this.reference = reference;
    }
}
