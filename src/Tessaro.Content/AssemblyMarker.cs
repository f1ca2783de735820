/*
 * Declares one empty internal static class, with no state or behaviour.
 */
namespace Tessaro.Content;

internal static class AssemblyMarker { }
