namespace Engine.Core;

/// <summary>Source of time for the host: seconds from an arbitrary origin, never decreasing.</summary>
public interface IClock
{
    double Now { get; }

    /// <summary>Called by the host right before it samples <see cref="Now"/> for a new frame (a manual clock steps here).</summary>
    void BeginFrame() { }
}
