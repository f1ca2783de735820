/*
 * Declares an empty static type that has no state or behaviour.
 */
namespace Tessaro;

internal static class AssemblyMarker { }
