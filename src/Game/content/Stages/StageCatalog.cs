using Engine.Core;

namespace Game.Content.Stages;

/// <summary>
/// The shipped stages: the stage files built into the game (stages/*.json), read and checked once, in file-name
/// order. Unusable files were reported and are left out; the others play.
/// </summary>
public static class StageCatalog
{
    /// <summary>Build index of the first stage scene.</summary>
    public const int FirstStageIndex = (int)Game.Core.Scenes.SceneIndex.Stage;

    private const string Prefix = "stages/";
    private const string Suffix = ".json";

    private static List<StageFile>? s_stages;

    public static IReadOnlyList<StageFile> Stages => s_stages ??= StageFileReader.ReadAll(ShippedFiles());

    /// <summary>Appends one scene definition per stage, at build index 3 and up, named "Stage 1", "Stage 2", ...</summary>
    public static void AddScenes(List<SceneDefinition> buildList)
    {
        var stages = Stages;
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            buildList.Add(new SceneDefinition(FirstStageIndex + i, $"Stage {i + 1}", _ => StageSceneBuilder.Build(stage)));
        }
    }

    /// <summary>The stage files built into the game, by file name.</summary>
    public static IEnumerable<(string FileName, string Text)> ShippedFiles()
    {
        var assembly = typeof(StageCatalog).Assembly;
        var names = new List<string>();
        foreach (var name in assembly.GetManifestResourceNames())
            if (name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(Suffix, StringComparison.Ordinal)) names.Add(name);
        names.Sort(StringComparer.Ordinal);
        foreach (var name in names)
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            yield return (name[Prefix.Length..], reader.ReadToEnd());
        }
    }
}
