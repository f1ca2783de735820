using System.Xml.Linq;
using Tessaro.Engine.Scenes;

namespace Tessaro.Levels;

/// <summary>A level-wide feature that is neither board content nor goal: walls, other falling directions, dialogues.</summary>
public abstract partial class ILevelExtension : ILiveContent
{
    public LevelExtensionInfo? info;

    /// <summary>Applies the record to the board.</summary>
    public abstract void Setup(LevelExtensionInfo record);

    /// <summary>Reads the "info"-wrapped form into the given record.</summary>
    public virtual void Deserialize(XElement element, LevelExtensionInfo record) => record.ReadWrapped(element);

    /// <summary>Writes this extension's own record, "info"-wrapped, into the given element.</summary>
    public virtual void Serialize(XElement element) => info?.WriteWrapped(element);

    /// <summary>Spawns and sets up one extension object per record of the session's design.</summary>
    public static void SetupAll(LevelDesign design)
    {
        foreach (var record in design.extensions)
        {
            if (record.template is null || Content.Instance is not { } catalogue)
                continue;
            var live = catalogue.Emit(record.template);
            if (!live.IsAlive())
                continue;
            live.info = record;
            live.Setup(record);
        }
    }
}
