namespace Engine.Timing;

/// <summary>The source of time for a host: seconds since an arbitrary origin.</summary>
public interface IClock
{
    /// <summary>Seconds now. Read at the start of every frame and by <see cref="Time.RealtimeSinceStartup"/>.</summary>
    double Now { get; }

    /// <summary>Called by the host just before it reads the frame time.</summary>
    void BeginFrame();
}
