using Engine.Core;
using Game.Content.Stages;
using Game.Core.Scenes;
using Game.Core.Startup;

namespace Game.Content.Scenes;

/// <summary>The build list: the three fixed scenes, then the stage scenes from build index 3 on.</summary>
public static class GameScenes
{
    public static List<SceneDefinition> BuildList()
    {
        var list = new List<SceneDefinition>
        {
            new((int)SceneIndex.Startup, LoaderBase.StartupSceneName, StartupScene.Build),
            new((int)SceneIndex.MainUI, "MainUI", InterfaceScene.Build),
            new((int)SceneIndex.Main, "Main", MainScene.Build),
        };
        AddStageScenes(list);
        return list;
    }

    private static void AddStageScenes(List<SceneDefinition> list) => StageCatalog.AddScenes(list);
}
