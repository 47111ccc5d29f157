namespace Engine.Core;

/// <summary>An engine part driven by the host at fixed points of the frame (physics, UI events, rendering).</summary>
public interface IEngineSystem
{
    /// <summary>After the input snapshot, before pending Starts (UI event system).</summary>
    void OnFrameStart() { }

    /// <summary>Each fixed step, after behaviours' FixedUpdate (physics step and contact callbacks).</summary>
    void OnFixedStep(float dt) { }

    /// <summary>After LateUpdate and routines.</summary>
    void OnLateFrame() { }

    /// <summary>Render stage.</summary>
    void OnRender() { }

    /// <summary>After render; end-of-frame waits run after this.</summary>
    void OnEndOfFrame() { }

    /// <summary>A game object was destroyed (called at once for it and for each object below it).</summary>
    void OnObjectDestroyed(GameObject go) { }

    void Dispose() { }
}
