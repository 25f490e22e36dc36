/*
 * Declares one empty static class, which holds no state or behaviour.
 */
namespace UiToolkit;

internal static class AssemblyMarker
{
}
