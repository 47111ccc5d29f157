namespace Engine.Testing;

/// <summary>A scripted run did not reach its goal.</summary>
public sealed class TestHostException(string message) : Exception(message);
