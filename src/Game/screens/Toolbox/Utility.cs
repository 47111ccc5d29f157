using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Components;
using Game.Core.Messages;
using Game.Core.Progress;
using Game.Core.Startup;
using Game.Core.Timing;
using Game.Gameplay.Cameras;
using Game.Screens.Views;
using Game.Toolkit.Canvases;
using EngineTime = Engine.Core.Time;

namespace Game.Screens.Toolbox;

/// <summary>
/// The game library's shared toolbox: text and numbers, randomness, frame timing, objects and scenes. Every
/// operation tolerates missing arguments and reports nothing.
/// </summary>
public static class Utility
{
    private static float s_lastFrameTime;
    private static float s_frameScale;
    private static System.Random s_random = new();

    // Text and numbers

    public static bool IsText(string? text) => !string.IsNullOrEmpty(text);

    /// <summary>Whether the text parses as a 32-bit integer (optional sign, surrounding white space, no group separators).</summary>
    public static bool IsInteger(string? text) =>
        !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>Puts "0" in front until the text is <paramref name="width"/> long; a longer text is unchanged.</summary>
    public static string ZeroPad(string? text, int width)
    {
        text ??= "";
        return text.Length >= width ? text : new string('0', width - text.Length) + text;
    }

    public static string ZeroPad(int number, int width) => ZeroPad(number.ToString(CultureInfo.InvariantCulture), width);

    /// <summary>Inserts "," between groups of <paramref name="size"/> characters counted from the right; a size below 1
    /// leaves the text as it is.</summary>
    public static string? Comma(string? text, int size)
    {
        if (text is null) return null;
        if (size < 1 || text.Length <= size) return text;
        var tail = "";
        while (text.Length > size)
        {
            var group = text[^size..];
            text = text[..^size];
            tail = tail.Length == 0 ? group : group + "," + tail;
        }
        return tail.Length == 0 ? text : text + "," + tail;
    }

    /// <summary>The number's magnitude grouped by three, with "-" in front when negative.</summary>
    public static string Comma(int number)
    {
        // Written from the right into a buffer, so the one allocation is the result.
        Span<char> buffer = stackalloc char[16];
        var magnitude = Math.Abs((long)number);
        var at = buffer.Length;
        var digits = 0;
        do
        {
            if (digits > 0 && digits % 3 == 0) buffer[--at] = ',';
            buffer[--at] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
            digits++;
        } while (magnitude > 0);
        if (number < 0) buffer[--at] = '-';
        return new string(buffer[at..]);
    }

    public static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    public static int ToInt(bool flag) => flag ? 1 : 0;

    public static bool ToBool(int number) => number != 0;

    /// <summary>The mask of one layer: 1 shifted by the layer's low five bits.</summary>
    public static int Bit(int layer) => 1 << (layer & 31);

    // Randomness

    /// <summary>A uniform value between the bounds, both included, in either order.</summary>
    public static float Random(float a, float b)
    {
        var lo = Math.Min(a, b);
        var hi = Math.Max(a, b);
        return lo + (float)s_random.NextDouble() * (hi - lo);
    }

    /// <summary>A magnitude drawn as <see cref="Random"/> draws it, negated with even odds.</summary>
    public static float RandomSign(float a, float b)
    {
        var magnitude = Random(a, b);
        return s_random.Next(0, 100) < 50 ? -magnitude : magnitude;
    }

    public static float RandomSign(float b) => RandomSign(0f, b);

    // Frame timing

    /// <summary>The unscaled time of the last frame, capped at 1/60 s when <paramref name="fine"/>, else at 1/30 s.</summary>
    public static float DeltaTime(bool fine) => Math.Min(EngineTime.unscaledDeltaTime, fine ? FrameTime.Frame60 : FrameTime.Frame30);

    /// <summary>The fixed step time, capped the same way.</summary>
    public static float FixedDeltaTime(bool fine) => Math.Min(EngineTime.fixedDeltaTime, fine ? FrameTime.Frame60 : FrameTime.Frame30);

    /// <summary>
    /// The last frame's share of a 60 frames-per-second frame, at most 1. The first call of a frame fixes the value
    /// for that frame; later calls in the same frame return it whatever their flag.
    /// </summary>
    public static float FrameScale(bool unscaled)
    {
        var now = EngineTime.time;
        if (now > s_lastFrameTime)
        {
            const float targetRate = 60f;
            var multiplier = 1f / (1f / targetRate);
            var delta = unscaled ? EngineTime.unscaledDeltaTime : EngineTime.deltaTime;
            s_frameScale = delta * multiplier;
            s_lastFrameTime = now;
        }
        return Math.Min(s_frameScale, 1f);
    }

    // Objects

    public static void Destroy(GameObject? obj)
    {
        if (obj is not null) EngineObject.Destroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component is not null) EngineObject.Destroy(component);
    }

    /// <summary>Deactivates the object when it is switched on itself.</summary>
    public static void Inactive(GameObject? obj)
    {
        if (EngineObject.Alive(obj) && obj!.activeSelf) obj.SetActive(false);
    }

    /// <summary>
    /// Cancels a pending <see cref="EnableBehaviour"/> of the object (it is set to switch on, disabled and destroyed,
    /// so it cannot change the object later), then switches the object on when it is off itself.
    /// </summary>
    public static void Active(GameObject? obj)
    {
        if (!EngineObject.Alive(obj)) return;
        var pending = obj!.GetComponent<EnableBehaviour>();
        if (pending is not null)
        {
            pending.Enabled = true;
            pending.enabled = false;
            EngineObject.Destroy(pending);
        }
        if (!obj.activeSelf) obj.SetActive(true);
    }

    /// <summary>Copies the resource template of that name at the top of the active scene; null when the name is
    /// empty or names no object template.</summary>
    public static Transform? Instantiate(string? name) => Instantiate((Transform?)null, name);

    /// <summary>Copies the resource template of that name under <paramref name="parent"/> (the scene top when null).</summary>
    public static Transform? Instantiate(Transform? parent, string? name)
    {
        if (!IsText(name)) return null;
        return Instantiate(parent, Resources.Load(name!) as GameObject);
    }

    /// <summary>Copies the template under <paramref name="parent"/>, keeping its local placement; null without a template.</summary>
    public static Transform? Instantiate(Transform? parent, GameObject? template)
    {
        if (!EngineObject.Alive(template)) return null;
        var copy = EngineObject.Instantiate(template!, EngineObject.Alive(parent) ? parent : null);
        return copy.transform;
    }

    // Colours

    /// <summary>The colour with its alpha replaced, raised to 0 when negative (no upper bound).</summary>
    public static Color Alpha(Color color, float alpha) => new(color.r, color.g, color.b, MathF.Max(alpha, 0f));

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

    // Scenes

    /// <summary>The first scene held by the engine (loaded or loading) with that build index; null when there is none.</summary>
    public static Scene? FindScene(int buildIndex)
    {
        for (var i = 0; i < SceneManager.sceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.buildIndex == buildIndex) return scene;
        }
        return null;
    }

    /// <summary>
    /// Loads the scene additively and calls back with <paramref name="a"/> (or the scene when null) and
    /// <paramref name="b"/> once it is ready; at once when it is loaded already. False only when the scene is loaded
    /// and there is no callback. Waiting for a load needs the application object.
    /// </summary>
    public static bool LoadScene(int buildIndex, MessageCallback? callback, object? a, object? b)
    {
        var scene = FindScene(buildIndex);
        if (scene is not null && scene.isLoaded)
        {
            if (callback is null) return false;
            callback(a ?? scene, b);
            return true;
        }
        var operation = SceneManager.LoadSceneAsync(buildIndex, LoadSceneMode.Additive);
        if (callback is null) return true;
        a ??= FindScene(buildIndex);
        if (ApplicationBehaviourBase.IsStartup()) ApplicationBehaviourBase.This!.Coroutine(operation, callback, a, b);
        return true;
    }

    /// <summary>
    /// Unloads a loaded scene and, when the application object exists, calls back once it is gone; a scene that is
    /// not loaded calls back at once.
    /// </summary>
    public static void UnloadScene(Scene? scene, MessageCallback? callback, object? a, object? b)
    {
        if (scene is not null && scene.isLoaded)
        {
            var operation = SceneManager.UnloadSceneAsync(scene);
            if (ApplicationBehaviourBase.IsStartup() && callback is not null)
                ApplicationBehaviourBase.This!.Coroutine(operation, callback, a, b);
            return;
        }
        callback?.Invoke(a, b);
    }

    /// <summary>Makes a loaded scene the active one; otherwise nothing.</summary>
    public static void SetActiveScene(Scene? scene)
    {
        if (scene is not null && scene.isLoaded) SceneManager.SetActiveScene(scene);
    }

    /// <summary>Seeds the random generator (tests) or gives it a fresh seed when null.</summary>
    internal static void SeedRandom(int? seed) => s_random = seed is null ? new System.Random() : new System.Random(seed.Value);

    internal static void ResetStatics()
    {
        s_lastFrameTime = 0f;
        s_frameScale = 0f;
        SeedRandom(null);
    }
}
