/*
 * Gives the assembly one empty internal type that has no members or behaviour.
 */
namespace Tween;

internal static class AssemblyMarker
{
}
