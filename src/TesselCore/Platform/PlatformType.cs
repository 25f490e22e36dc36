/*
 * Names the platforms an operating-system layer can report, with None as the zero value of an
 * unset field.
 */
namespace TesselCore.Platform;

public enum PlatformType
{
    None = 0,
    Window = 1,
    Android = 2,
    iOS = 3,
}
