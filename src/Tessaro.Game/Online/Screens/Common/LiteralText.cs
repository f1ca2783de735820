using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>Shows what other players wrote (names, clan texts) as it stands, so their markup is never read as tags.</summary>
public static class LiteralText
{
    public static void Set(Label label, string? text)
    {
        label.Rich = false;
        label.Text = text ?? "";
    }
}
