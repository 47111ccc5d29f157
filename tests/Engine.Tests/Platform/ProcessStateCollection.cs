namespace Engine.Tests.Platform;

/// <summary>
/// Tests that read or swap process-wide state (the log, the preference facade) run alone, so no other test's
/// lines, resets or stores get in.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process-wide state";
}
