namespace Tessaro.Home;

/// <summary>The welcome character's poses.</summary>
public enum CharacterSpriteId
{
    CharacterHandOut = 0,
    CharacterClap = 1,
    CharacterPointUp = 2,
}

/// <summary>One line of the welcome dialogue: the pose and the text.</summary>
public sealed class WelcomeDialog
{
    public CharacterSpriteId spriteId;

    /// <summary>The pose's picture, filled from the pose when lines are passed in.</summary>
    public string? sprite;

    public string dialog = "";

    public WelcomeDialog() { }

    public WelcomeDialog(CharacterSpriteId spriteId, string dialog)
    {
        this.spriteId = spriteId;
        this.dialog = dialog;
    }
}

/// <summary>A pose and its picture.</summary>
public sealed class CharacterSprite
{
    public CharacterSpriteId id;

    public string sprite = "";
}
