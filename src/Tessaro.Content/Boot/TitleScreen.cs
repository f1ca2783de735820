using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Boot;

/// <summary>
/// The title screen's behaviour: counts presses of Play and answers each by changing the button's tone, so a player
/// (and the automated check) sees that the press arrived.
/// </summary>
// TODO(feature): Play opens the menu scene once the scene loader exists.
public sealed class TitleScreen : Component
{
    private static readonly Color pressedTone = Color.FromHex("#ffd27a");

    public required Button Play { get; init; }

    public required Image PlayImage { get; init; }

    /// <summary>How many times Play was pressed.</summary>
    public int Presses { get; private set; }

    /// <summary>Raised on each press, with the press count.</summary>
    public event Action<int>? Pressed;

    protected override void OnCreate() => Play.Clicked += OnPlay;

    protected override void OnDestroyed() => Play.Clicked -= OnPlay;

    private void OnPlay()
    {
        Presses++;
        PlayImage.Color = Presses % 2 == 1 ? pressedTone : Color.White;
        Pressed?.Invoke(Presses);
    }
}
