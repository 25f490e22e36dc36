/*
 * Task states; None is the default, which Reset also restores.
 */
namespace TesselCore.Utils;

public enum TaskState
{
    None = 0,
    Running = 1,
    Success = 2,
    Failure = 3,
}
