namespace Engine.Rendering;

/// <summary>Describes the pass that the following draw calls belong to (one camera, or one overlay canvas).</summary>
public readonly record struct RenderView(string Name, int CameraInstanceId, Rect PixelRect, bool IsOverlay);
