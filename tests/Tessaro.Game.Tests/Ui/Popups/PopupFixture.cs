/*
 * Sets up a world with a popup layer and makes three test popups available through the manager.
 * The world comes from a property initializer, so it exists before the constructor creates the
 * layer. Tests open popups by identifier, advance time with Seconds, and dispose the fixture to
 * end the world.
 */
using Tessaro.Content.Popups.Framework;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

/// <summary>A popup layer with the framework's notice and three plain test popups registered.</summary>
public sealed class PopupFixture : IDisposable
{
    public const PopupID First = PopupID.QuitPopup;
    public const PopupID Second = PopupID.WarningPopup;
    public const PopupID Third = PopupID.ConfirmPopup;

    public PopupFixture()
    {
        Manager = PopupLayer.Create();
        foreach (var id in new[] { First, Second, Third })
        {
            // Both steps use the same identifier: this builds the popup, and the reference added
            // next names its asset after the id.
            Content.Kit.Kit.Popup(id, 600, frame => frame.Owner.AddComponent(new TestPopup()));
            Manager.templateRefs.Add(new PopupReference(id, id.ToString()));
        }
    }

    public FoundationWorld Game { get; } = new();

    public PopupManager Manager { get; }

    public SceneObject Dim => Manager.transparent.Owner;

    public TestPopup Open(PopupID id, bool overlay = true)
    {
        // An unregistered id yields null here, and the next line would then throw.
        var popup = PopupManager.CreateNewInstance<TestPopup>(id)!;
        popup.Open(overlay);
        return popup;
    }

    public void Seconds(double seconds) => Game.StepSeconds(seconds);

    public int OrderOf(SceneObject child) => child.GetComponent<Engine.Ui.Canvas>()!.SortOrder;

    public void Dispose() => Game.Dispose();
}

/// <summary>A popup with nothing of its own.</summary>
public sealed class TestPopup : BasePopup
{
    public void Open(bool overlay, Action? shown = null, Action? hidden = null) => Show(overlay, shown, hidden);
}
