using Engine.Core;
using Engine.Testing;
using Game.Content.Scenes;
using Game.Core.Startup;
using Game.Screens.Toolbox;

namespace Game.Tests.Fixtures;

/// <summary>
/// A headless host for one game test: engine and game statics reset, the game's layers registered. Disposing
/// resets both again.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(bool rethrowExceptions = true, Action<GameHostOptions>? configure = null)
    {
        Test = new TestHost(rethrowExceptions, configure);
        GameStatics.Reset();
        GameLayers.Register();
    }

    public TestHost Test { get; }

    public ScriptedInput Input => Test.Input;

    public ManualClock Clock => Test.Clock;

    public void RunFrames(int frames) => Test.RunFrames(frames);

    /// <summary>Registers the "Application" template and copies it into the scene, as the start-up loader does.</summary>
    public ApplicationBehaviour StartApplication()
    {
        ApplicationTemplate.Register();
        Utility.Instantiate(ApplicationTemplate.Path);
        return ApplicationBehaviourBase.This!;
    }

    public void Dispose()
    {
        Test.Dispose();
        GameStatics.Reset();
        GameHost.ResetStaticState();
    }
}
