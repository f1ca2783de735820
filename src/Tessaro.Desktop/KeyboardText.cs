using System.Text;
using Raylib_cs;
using Tessaro.Engine;
using Tessaro.Engine.Input;

namespace Tessaro.Desktop;

/// <summary>
/// The keyboard as the phone's on-screen keyboard: typed characters, Backspace (held, it repeats) and Enter reach
/// whichever text field has the focus.
/// </summary>
public sealed class KeyboardText(World world)
{
    private readonly InputState input =
        world.GetSystem<InputState>() ?? throw new InvalidOperationException("The world reads no input");
    private readonly StringBuilder typed = new();

    // Presses come from the window's queue, so a key pressed and let go within one display frame still counts.
    public void Poll()
    {
        typed.Clear();
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(code));
        var enter = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != 0; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Backspace)
                typed.Append(InputState.Backspace);
            enter |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            typed.Append(InputState.Backspace);
        if (typed.Length > 0)
            input.QueueText(typed.ToString());
        if (enter)
            input.QueueKey(Key.Enter);
    }
}
