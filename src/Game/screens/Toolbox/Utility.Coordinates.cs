using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Progress;
using Game.Gameplay.Cameras;
using Game.Screens.Views;
using Game.Toolkit.Canvases;

namespace Game.Screens.Toolbox;

/// <summary>Conversions between screen, world and canvas coordinates of the shared toolbox.</summary>
public static partial class Utility
{
    // Coordinates

    /// <summary>The camera's screen point of a world point; zero without a camera.</summary>
    public static Vector2 WorldToScreen(Camera? camera, Vector3 world)
    {
        if (!EngineObject.Alive(camera)) return Vector2.Zero;
        var s = camera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen point of a world point through the canvas's camera; zero when any piece is missing.</summary>
    public static Vector2 WorldToScreen(CanvasBehaviour? canvas, Vector3 world)
    {
        var camera = CanvasCamera(canvas);
        return camera is null ? Vector2.Zero : WorldToScreen(camera, world);
    }

    /// <summary>
    /// The world point on the plane of the canvas's rect under a screen point, seen through the canvas's camera;
    /// zero when the canvas, its camera behaviour or camera is missing, or the point misses the plane.
    /// </summary>
    public static Vector3 ScreenToCanvas(CanvasBehaviour? canvas, Vector2 screen)
    {
        var camera = CanvasCamera(canvas);
        if (camera is null || canvas!.Transform is not { } rect) return Vector3.Zero;
        return RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, screen, camera, out var world) ? world : Vector3.Zero;
    }

    /// <summary>The same on the main interface canvas.</summary>
    public static Vector3 ScreenToCanvas(Vector2 screen) => ScreenToCanvas(ViewUtility.UICanvas(), screen);

    /// <summary>The point of the canvas's plane over which the world point lies on screen; zero when a piece is missing.</summary>
    public static Vector3 WorldToCanvas(Camera? camera, CanvasBehaviour? canvas, Vector3 world)
    {
        if (!EngineObject.Alive(camera) || !EngineObject.Alive(canvas)) return Vector3.Zero;
        return ScreenToCanvas(canvas, WorldToScreen(camera, world));
    }

    public static Vector3 WorldToCanvas(CameraBehaviour? camera, CanvasBehaviour? canvas, Vector3 world)
    {
        if (!EngineObject.Alive(camera)) return Vector3.Zero;
        return WorldToCanvas(camera!.Camera, canvas, world);
    }

    /// <summary>The camera's world point of a screen point (z: distance from the camera); zero without a camera.</summary>
    public static Vector3 ScreenToWorld(Camera? camera, Vector3 screen) =>
        EngineObject.Alive(camera) ? camera!.ScreenToWorldPoint(screen) : Vector3.Zero;

    /// <summary>The same through the play object's main camera; zero without one.</summary>
    public static Vector3 ScreenToWorld(Vector3 screen)
    {
        var play = PlayBehaviourBase.This;
        if (!EngineObject.Alive(play) || !EngineObject.Alive(play!.mainCamera)) return Vector3.Zero;
        return ScreenToWorld(play.mainCamera!.Camera, screen);
    }

    private static Camera? CanvasCamera(CanvasBehaviour? canvas)
    {
        if (!EngineObject.Alive(canvas)) return null;
        var rig = canvas!.Camera();
        return EngineObject.Alive(rig) ? rig!.Camera : null;
    }
}
