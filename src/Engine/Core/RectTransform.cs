using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A transform for interface elements: anchors within the parent's rectangle, a pivot, an anchored position and
/// a size delta. Offsets are the edges derived from those. Layout maths live in the UI module.
/// </summary>
public partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get
        {
            SyncLayout();
            return _anchoredPosition;
        }
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Lower-left edge offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            SyncLayout();
            var change = value - offsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            MarkChanged();
            LayoutChanged();
        }
    }

    /// <summary>Upper-right edge offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            SyncLayout();
            var change = value - offsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            MarkChanged();
            LayoutChanged();
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        SyncLayout();
        field = value;
        MarkChanged();
        LayoutChanged();
    }
}
