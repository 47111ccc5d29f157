using Engine.Audio;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Core;

/// <summary>Services and settings a host is built with.</summary>
public sealed class GameHostOptions
{
    public IClock Clock { get; set; } = new StopwatchClock();

    public IInputSource Input { get; set; } = new NoInputSource();

    /// <summary>Cap on fixed steps per frame; the rest of a long hitch is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Rethrow exceptions from game callbacks instead of logging them (tests).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Where frames are drawn; null draws nothing (headless).</summary>
    public IRenderBackend? Renderer { get; set; }

    /// <summary>Sound output; null is silent.</summary>
    public IAudioBackend? Audio { get; set; }

    /// <summary>The desktop window, when there is one.</summary>
    public IWindow? Window { get; set; }

    /// <summary>The build list of scenes.</summary>
    public IList<SceneDefinition> Scenes { get; set; } = new List<SceneDefinition>();
}
