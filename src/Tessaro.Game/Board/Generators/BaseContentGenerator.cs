namespace Tessaro.Board;

/// <summary>A component that generates items from its piece.</summary>
public class BaseContentGenerator : BaseContent
{
    // TODO(feature): content generators
    public virtual bool CanGenerate() => true;

    public virtual int FlyerTargetMax(Slot s) => layer;
}

/// <summary>A piece that generates items itself.</summary>
public interface I_ContentGenerator
{
    int FlyerTargetMax(Slot s);
}

/// <summary>A linked sub-item component.</summary>
public class BaseContentLinked : BaseContent
{
    // TODO(feature): linked content
    public virtual void Rebuild() { }
}

/// <summary>A border corner of a cell.</summary>
public class LinkedBaseCorner : Tessaro.Engine.Scenes.Component
{
    // TODO(feature): linked corners
    public void Setup(IReadOnlyList<Side>? sides, IReadOnlyList<Side>? others, bool hideAll) { }
}
