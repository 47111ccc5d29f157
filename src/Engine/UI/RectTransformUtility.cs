using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Conversions between screen pixels and interface elements (null camera = overlay canvas).</summary>
public static class RectTransformUtility
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera is null) return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The point of the element's plane under a screen point, in the element's local space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The world point of the element's plane under a screen point.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        if (camera is null)
        {
            world = new Vector3(screenPoint, rect.position.Z);
            return true;
        }
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0));
        var normal = rect.forward;
        var denom = Vector3.Dot(ray.direction, normal);
        world = default;
        if (MathF.Abs(denom) < 1e-8f) return false;
        var t = Vector3.Dot(rect.position - ray.origin, normal) / denom;
        world = ray.GetPoint(t);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        GraphicRaycaster.Contains(rect, screenPoint, camera?.projection);

    /// <summary>The element's bounds on screen as its canvas shows it.</summary>
    public static Rect GetScreenRect(RectTransform rect)
    {
        var camera = rect.GetComponentInParent<Canvas>()?.rootCanvas.eventCamera;
        Span<Vector3> world = stackalloc Vector3[4];
        rect.GetWorldCorners(world);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var w in world)
        {
            var s = WorldToScreenPoint(camera, w);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }
}
