namespace Tessaro.Rules;

/// <summary>Builds the field and creates contents during play.</summary>
public sealed partial class FieldAssistant : Engine.Scenes.Component
{
    // TODO(feature): board building and content creation come with the level rules
    public static ISlotContent? Add(
        ISlotContent template,
        Slot? slot,
        ItemColor color,
        bool isHit,
        Generator.SmartMovePath? smartMovePath,
        Side direction,
        CrossDirection crossDirection,
        bool createByDisco
    ) => null;
}
