using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>
/// A popup class that exists once: <see cref="Instance"/> makes it on first use from the template registered under
/// the identifier named like the class, and keeps it until its object is destroyed.
/// </summary>
public abstract class InstantiateSingletonPopup<T> : BasePopup
    where T : InstantiateSingletonPopup<T>
{
    public const string DuplicateSuffix = " is being destroyed because a singelton reference was already set!";

    static readonly WorldLocal<Slot> slot = new(() => new Slot());

    /// <summary>The live instance, made on first use; null when the class has no identifier and none exists yet.</summary>
    public static T? Instance
    {
        get
        {
            if (Live is { } live)
                return live;
            if (PopupIds.Of(typeof(T)) is not { } identifier)
            {
                ErrorReport.Raise($"{typeof(T).FullName} is not a popup identifier");
                return null;
            }
            var made = PopupManager.CreateNewInstance<T>(identifier, dim: true, hideInstance: false);
            if (made is null)
                return null;
            slot.Value.instance = made;
            PopupManager.Instance?.AddSingletonPopup(made);
            return made;
        }
    }

    /// <summary>True when the popup has been made and not destroyed; it may be parked in its pool.</summary>
    public static bool IsShowing() => Live is not null;

    static T? Live => slot.Value.instance is { } held && held.IsAlive() ? held : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Live is { } other && other != this)
        {
            ErrorReport.Raise(Owner.Name + DuplicateSuffix);
            Destroy();
            return;
        }
        slot.Value.instance = (T)this;
        PopupManager.Instance?.AddSingletonPopup(this);
    }

    public override void ClearFields()
    {
        if (slot.Value.instance == this)
        {
            PopupManager.Instance?.RemoveSingletonPopup(this);
            slot.Value.instance = null;
        }
        base.ClearFields();
    }

    sealed class Slot
    {
        public T? instance;
    }
}
