/*
 * Kinds of wait, set by Classify, that decide which pass resumes a routine.
 */
namespace Engine.Routines;

internal enum RoutineWait
{
    NextFrame,
    EndOfFrame,
    FixedUpdate,
    ScaledSeconds,
    RealSeconds,
    Custom,
    Async,
    Routine,
}
