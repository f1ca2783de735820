namespace Tessaro.Board;

/// <summary>A piece that generates items itself.</summary>
public interface I_ContentGenerator
{
    int FlyerTargetMax(Slot s);
}
