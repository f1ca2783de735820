using Tessaro.Cars;

namespace Tessaro.Villa;

/// <summary>
/// The villa's furniture as the receiver of the decoration popup: a pick previews that option in the slot, confirm
/// places it and close drops the change.
/// </summary>
public sealed class VillaChoices : IDecorationChoices
{
    public static readonly VillaChoices Instance = new();

    // A slot always shows one of its options while it is chosen, so it can be placed as it stands.
    public bool ConfirmAtOnce => true;

    public void Choose(int index)
    {
        if (DecorManager.Instance is { OptionCurrent: { } shown } flow)
            flow.StartDecorating(shown.furnitureId, index + 1, false);
    }

    public void Confirm() => DecorManager.Instance?.PlaceFurniture();

    public void StopAction() => DecorManager.Instance?.StopDecorating();
}
