/*
 * Holds no state or behaviour; typeof on it can yield this assembly.
 */
namespace Tessaro.Engine;
internal static class AssemblyMarker { }
