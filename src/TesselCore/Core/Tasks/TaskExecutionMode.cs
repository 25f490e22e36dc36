/*
 * Selects whether a TaskGroup works through its children in order or executes all unfinished ones
 * on each update.
 */
namespace TesselCore.Core.Tasks;

public enum TaskExecutionMode
{
    RunInSequence = 0,
    RunInParallel = 1,
}
