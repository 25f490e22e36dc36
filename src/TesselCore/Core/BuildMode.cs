/*
 * Names the build kinds; numbering starts at 1, so default(BuildMode) matches none.
 */
namespace TesselCore.Core;

public enum BuildMode
{
    Debug = 1,
    DebugFormal = 2,
    Release = 3,
    All = 4,
}
