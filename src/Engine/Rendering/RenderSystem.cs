/*
 * Runs a frame in three steps: OnFrameStart takes over the backend's size and lays out canvases,
 * OnRender opens the backend frame and draws it, and OnEndOfFrame serves the queued captures and
 * closes it. The open-frame flag links the last two, so EndFrame is called only after a
 * BeginFrame. The camera, renderer and canvas lists are scratch space, refilled on use to avoid
 * allocating per frame.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Draws each frame: every enabled camera in depth order (clearing as it says, drawing the renderers its
/// culling mask sees, sorted by order then farthest first, then its camera canvases), then the overlay canvases.
/// Screen captures requested during the frame are taken after drawing; then the frame is presented.
/// Without a backend it only keeps the screen size and the canvas layout current.
/// </summary>
public sealed class RenderSystem : IEngineSystem
{
    // A cached Comparison sorts a span without the delegate List.Sort(IComparer) makes on every call.
    private static readonly Comparison<Renderer> RendererOrder = CompareRenderers;
    /// <summary>
    /// Lower depth draws first, so a camera with a higher depth paints over it.
    /// </summary>
    private static readonly IComparer<Camera> CameraOrder = Comparer<Camera>.Create(static (a, b) => a.depth.CompareTo(b.depth));

    /// <summary>
    /// Null exactly when Backend is null, so the check at the top of OnRender covers its later use
    /// of Backend too.
    /// </summary>
    private readonly RenderContext? _context;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _visible = new();
    /// <summary>
    /// Refilled by DrawCamera for each camera and by DrawFrame for the overlays, so the overlay
    /// pass may fill it only once the camera loop is over.
    /// </summary>
    private readonly List<Canvas> _canvases = new();
    private readonly List<Texture2D> _captures = new();
    private bool _frameOpen;
    private int _frames;
    private bool _reportedError;

    public RenderSystem(IRenderBackend? backend)
    {
        Backend = backend;
        if (backend is not null) _context = new RenderContext(backend);
    }

    public IRenderBackend? Backend { get; }

    /// <summary>The render system of the current host, or null.</summary>
    public static RenderSystem? Current => GameHost.Current?.GetSystem<RenderSystem>();

    public void OnFrameStart()
    {
        if (Backend is not null) Screen.SetSize(Backend.Width, Backend.Height);
        CanvasLayout.UpdateAll();
    }

    public void OnRender()
    {
        if (_context is null) return;
        // Laid out again because canvases may have changed since the frame started.
        CanvasLayout.UpdateAll();
        Backend!.BeginFrame();
        // Set before drawing, so a frame whose drawing throws is still closed in OnEndOfFrame.
        _frameOpen = true;
        try
        {
            DrawFrame(_context);
        }
        catch (Exception e) when (!GameHost.RethrowExceptions)
        {
            // Only the first failure is logged, as the flag is never cleared; otherwise an error
            // that repeats would fill the log every frame.
            if (!_reportedError) Log.Exception(e, "Rendering a frame");
            _reportedError = true;
        }
    }

    public void OnEndOfFrame()
    {
        // Must come before EndFrame, while the drawn picture is still open to capture, and before
        // the early return, so requests made without an open frame are also completed.
        TakeCaptures();
        if (!_frameOpen) return;
        _frameOpen = false;
        if (++_frames % 60 == 0) Texture2D.ReleaseDestroyed();
        Backend!.EndFrame();
    }

    /// <summary>Queues a screen capture into <paramref name="target"/>, taken after this frame is drawn.</summary>
    internal void RequestCapture(Texture2D target) => _captures.Add(target);

    private void TakeCaptures()
    {
        if (_captures.Count == 0) return;
        foreach (var target in _captures)
        {
            // Skipped before capturing, so no backend texture is created for a target that could
            // not own it.
            if (target.IsDestroyed) continue;
            if (!_frameOpen || Backend is null)
            {
                target.MarkCaptureDone();
                continue;
            }
            var handle = Backend.CaptureScreen(out var w, out var h);
            target.Adopt(w, h, Backend, handle);
        }
        _captures.Clear();
    }

    private void DrawFrame(RenderContext context)
    {
        var backend = context.Backend;
        var screen = new Rect(0, 0, backend.Width, backend.Height);
        backend.BeginView(new RenderView("frame", 0, screen, true));
        backend.Clear(Color.black, screen);

        _cameras.Clear();
        var cameras = Camera.EnabledCameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].isActiveAndEnabled) _cameras.Add(cameras[i]);
        InsertionSort(_cameras, CameraOrder);

        // The previous frame left this true; cameras need it false, or Project would take world
        // positions as pixels.
        context.Overlay = false;
        foreach (var camera in _cameras) DrawCamera(context, camera);

        _canvases.Clear();
        foreach (var canvas in Canvas.EnabledCanvases)
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas && canvas.drawsAsOverlay) _canvases.Add(canvas);
        InsertionSort(_canvases, CanvasOrder.Instance);
        context.Overlay = true;
        foreach (var canvas in _canvases)
        {
            backend.BeginView(new RenderView(canvas.name, canvas.GetInstanceID(), screen, true));
            CanvasDrawer.Draw(canvas, context);
        }
    }

    private void DrawCamera(RenderContext context, Camera camera)
    {
        var backend = context.Backend;
        var pixels = camera.pixelRect;
        if (pixels.width <= 0 || pixels.height <= 0) return;
        backend.BeginView(new RenderView(camera.name, camera.GetInstanceID(), pixels, false));
        if (camera.clearFlags == CameraClearFlags.SolidColor) backend.Clear(camera.backgroundColor, pixels);
        // Clips only when the camera leaves part of the screen uncovered: on a 540 wide screen, a
        // view from 0 to 270 has xMax below 540 and is clipped, a full one is not.
        var clip = pixels.x > 0 || pixels.y > 0 || pixels.xMax < backend.Width || pixels.yMax < backend.Height;
        if (clip) backend.BeginScissor(pixels);
        // Must be set before the loop below, as Depth reads it.
        context.Projection = camera.projection;

        _visible.Clear();
        foreach (var r in Renderer.EnabledRenderers)
        {
            if (!r.isActiveAndEnabled || !camera.Sees(r.gameObject.layer)) continue;
            // Overwritten for each camera, so the value holds only during this camera's pass.
            r.sortDepth = context.Depth(r.transform.position);
            _visible.Add(r);
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_visible).Sort(RendererOrder);
        foreach (var r in _visible) r.Draw(context);

        _canvases.Clear();
        foreach (var canvas in Canvas.EnabledCanvases)
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas && !canvas.drawsAsOverlay && canvas.worldCamera == camera
                && camera.Sees(canvas.gameObject.layer))
                _canvases.Add(canvas);
        InsertionSort(_canvases, CanvasOrder.Instance);
        foreach (var canvas in _canvases) CanvasDrawer.Draw(canvas, context);
        if (clip) backend.EndScissor();
    }

    /// <summary>
    /// Stable, since only strictly greater items move: equal keys keep their listed order.
    /// Allocates nothing, and a list already in order costs one comparison per item. For 3, 1, 2
    /// the steps give 1, 3, 2 and then 1, 2, 3.
    /// </summary>
    private static void InsertionSort<T>(List<T> list, IComparer<T> comparer)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && comparer.Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>
    /// Depths are compared in reverse to put the farthest first: 10 comes before 4. The span sort
    /// is not stable, so the sequence must settle ties, or equal renderers could swap places
    /// between frames.
    /// </summary>
    private static int CompareRenderers(Renderer a, Renderer b)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        if (a.sortDepth != b.sortDepth) return b.sortDepth.CompareTo(a.sortDepth);
        return a.sequence.CompareTo(b.sequence);
    }
}
