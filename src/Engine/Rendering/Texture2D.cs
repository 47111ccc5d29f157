using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A picture for sprites and UI images. Made from pixels in code (rows from the bottom up), or by a screen
/// capture. Pixels are uploaded to the backend on first draw and again after <see cref="Apply"/>; the
/// backend copy is freed by <see cref="Release"/> or when the texture is destroyed.
/// </summary>
public class Texture2D : EngineObject
{
    private Color32[]? _pixels;
    private IRenderBackend? _backend;
    private TextureHandle _handle;
    private TextureHandle _greyHandle;
    private bool _dirty;

    public Texture2D(int width, int height, string name = "Texture")
    {
        this.name = name;
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        _pixels = new Color32[this.width * this.height];
        _dirty = true;
    }

    private Texture2D(string name, int width, int height)
    {
        this.name = name;
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
    }

    private static readonly List<Texture2D> Uploaded = new();

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>False until a screen capture has been filled; true for textures made from pixels.</summary>
    public bool isReady => _pixels is not null || _handle.IsValid || _captureDone;

    private bool _captureDone;

    /// <summary>False for textures that exist only in the backend (screen captures).</summary>
    public bool isReadable => _pixels is not null;

    /// <summary>A texture filled with the given pixels (row 0 at the bottom).</summary>
    public static Texture2D FromPixels(int width, int height, Color32[] pixels, string name = "Texture")
    {
        if (pixels.Length != width * height)
            throw new ArgumentException($"Texture '{name}' needs {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        var t = new Texture2D(width, height, name);
        pixels.CopyTo(t._pixels!, 0);
        return t;
    }

    /// <summary>An empty texture that a screen capture fills at the end of the frame.</summary>
    internal static Texture2D ForCapture(string name, int width, int height) => new(name, width, height);

    /// <summary>Marks a capture that could not be taken (no backend) as done, leaving it empty.</summary>
    internal void MarkCaptureDone() => _captureDone = true;

    /// <summary>Replaces the content of a capture texture with a new backend texture.</summary>
    internal void Adopt(int w, int h, IRenderBackend backend, TextureHandle handle)
    {
        Release();
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        _pixels = null;
        _backend = backend;
        _handle = handle;
        _captureDone = true;
        Track(this);
    }

    private static void Track(Texture2D t)
    {
        if (!Uploaded.Contains(t)) Uploaded.Add(t);
    }

    /// <summary>Frees the backend copies of destroyed textures (render system, end of frame).</summary>
    internal static void ReleaseDestroyed()
    {
        for (var i = Uploaded.Count - 1; i >= 0; i--)
        {
            var t = Uploaded[i];
            if (!t.IsDestroyed) continue;
            t.Release();
            Uploaded.RemoveAt(i);
        }
    }

    internal static void ResetStatics() => Uploaded.Clear();

    public Color GetPixel(int x, int y) => _pixels is null ? Color.clear : _pixels[Clamp(y, height) * width + Clamp(x, width)];

    public void SetPixel(int x, int y, Color color)
    {
        if (_pixels is null || x < 0 || y < 0 || x >= width || y >= height) return;
        _pixels[y * width + x] = color;
    }

    public void SetPixels32(Color32[] pixels)
    {
        if (_pixels is null || pixels.Length != _pixels.Length) return;
        pixels.CopyTo(_pixels, 0);
    }

    public Color32[] GetPixels32() => _pixels is null ? [] : (Color32[])_pixels.Clone();

    /// <summary>
    /// Replaces the content with a decoded PNG or JPEG picture, taking the picture's size. Data that does not
    /// decode leaves the texture as it was and answers false.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        if (!ImageDecoder.TryDecode(data, out var w, out var h, out var pixels, out _)) return false;
        if (w != width || h != height) Release();
        width = w;
        height = h;
        _pixels = pixels;
        _dirty = true;
        return true;
    }

    /// <summary>Sends pixel changes to the backend before the next draw.</summary>
    public void Apply() => _dirty = true;

    /// <summary>The backend texture, uploading pixels first when needed. Valid while drawing a frame.</summary>
    internal TextureHandle GetHandle(IRenderBackend backend, bool grey)
    {
        if (_pixels is null) return ReferenceEquals(backend, _backend) ? _handle : default;
        if (!ReferenceEquals(backend, _backend))
        {
            Release();
            _backend = backend;
        }
        if (!_handle.IsValid)
        {
            _handle = backend.CreateTexture(width, height, _pixels);
            Track(this);
        }
        else if (_dirty) backend.UpdateTexture(_handle, _pixels);
        if (_dirty && _greyHandle.IsValid)
        {
            backend.DestroyTexture(_greyHandle);
            _greyHandle = default;
        }
        _dirty = false;
        if (!grey) return _handle;
        if (!_greyHandle.IsValid) _greyHandle = backend.CreateTexture(width, height, GreyPixels(_pixels));
        return _greyHandle;
    }

    /// <summary>Frees the backend copy; pixels made in code are uploaded again on the next draw.</summary>
    public void Release()
    {
        if (_backend is not null)
        {
            if (_handle.IsValid) _backend.DestroyTexture(_handle);
            if (_greyHandle.IsValid) _backend.DestroyTexture(_greyHandle);
        }
        _handle = default;
        _greyHandle = default;
        _dirty = true;
        if (_pixels is null) _backend = null;
    }

    private static Color32[] GreyPixels(Color32[] source)
    {
        var grey = new Color32[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            var g = (byte)Math.Clamp((int)(0.299f * c.r + 0.587f * c.g + 0.114f * c.b + 0.5f), 0, 255);
            grey[i] = new Color32(g, g, g, c.a);
        }
        return grey;
    }

    private static int Clamp(int v, int size) => Math.Clamp(v, 0, size - 1);
}
