namespace Tessaro.Board;

/// <summary>A multi-slot content that routes a hit on one of its cells to one of its parts.</summary>
public interface IBigHitItemSource
{
    BaseContent? GetHitItem(Slot slot);
}
