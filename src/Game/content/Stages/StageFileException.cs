namespace Game.Content.Stages;

/// <summary>A stage file that cannot be used: names the field (a JSON path such as "pins[1].x") and what is wrong.</summary>
public sealed class StageFileException(string field, string problem) : Exception($"field '{field}': {problem}")
{
    public string Field { get; } = field;

    public string Problem { get; } = problem;
}
