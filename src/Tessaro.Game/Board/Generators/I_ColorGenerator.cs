namespace Tessaro.Board;

/// <summary>A piece that gives chips of one colour, which a colour goal counts on.</summary>
public interface I_ColorGenerator
{
    ItemColor GeneratorColor { get; set; }

    bool CanGenerateColor { get; set; }
}
