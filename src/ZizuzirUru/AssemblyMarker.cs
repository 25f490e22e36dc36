/*
 * Gives the assembly an empty static type, without state or behaviour.
 */
namespace ZizuzirUru;

internal static class AssemblyMarker
{
}
