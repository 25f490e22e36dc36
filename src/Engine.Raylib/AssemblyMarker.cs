/*
 * Declares one empty static class, internal to its assembly, with no state or behaviour.
 */
namespace Engine.Raylib;

internal static class AssemblyMarker
{
}
