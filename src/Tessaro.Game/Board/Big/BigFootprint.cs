using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Board;

/// <summary>Where a multi-slot object stands: its root slot and the slots and cells its shape covers.</summary>
[CloneByValue]
public sealed class BigFootprint
{
    public Slot? root;
    public Vector4 editorColor = Vector4.One;
    public List<Slot> slots = [];
    public List<int2> slotsPos = [];
}
