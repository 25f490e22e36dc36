namespace Engine.Content;

/// <summary>Work the host finishes at its resource step of a later frame, in the order it was started.</summary>
internal interface IPendingOperation
{
    void Run();
}
