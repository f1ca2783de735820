/*
 * Holds no behaviour: an empty internal type in this assembly's root namespace.
 */
namespace Tessaro.Local;

internal static class AssemblyMarker { }
