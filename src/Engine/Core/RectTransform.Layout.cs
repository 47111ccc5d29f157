using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// Layout of a rect transform inside its parent's rect. The anchored position is the truth for placement:
/// whenever anchors, pivot, size or position change, the local position follows at once (and the children's,
/// whose anchors hang on this rect). Code that moves the transform directly (position, localPosition) is
/// honoured too: the next layout read turns the move into a new anchored position.
/// </summary>
public partial class RectTransform
{
    private Vector2 _laidOut;
    private bool _hasLaidOut;
    private bool _inLayout;

    /// <summary>The rectangle in this element's own space, relative to its pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = RectLayout.Size(ParentRect().size, _anchorMin, _anchorMax, _sizeDelta);
            return RectLayout.LocalRect(size, _pivot);
        }
    }

    /// <summary>Writes the four world corners (bottom-left, top-left, top-right, bottom-right) into <paramref name="corners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("GetWorldCorners needs room for four corners.", nameof(corners));
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>Sets the size along one axis (0 = horizontal, 1 = vertical) against the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().size;
        var delta = _sizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = delta;
    }

    /// <summary>Brings the local position in line with the layout (and takes over direct moves).</summary>
    public void SyncLayout()
    {
        if (_inLayout || _parent is not RectTransform parentRect) return;
        _inLayout = true;
        try
        {
            var anchorRef = RectLayout.PivotPosition(parentRect.rect, _anchorMin, _anchorMax, _pivot, Vector2.Zero);
            var local = localPosition;
            if (_hasLaidOut && (local.X != _laidOut.X || local.Y != _laidOut.Y))
                _anchoredPosition = new Vector2(local.X, local.Y) - anchorRef;
            var wanted = anchorRef + _anchoredPosition;
            if (local.X != wanted.X || local.Y != wanted.Y) localPosition = new Vector3(wanted, local.Z);
            _laidOut = wanted;
            _hasLaidOut = true;
        }
        finally
        {
            _inLayout = false;
        }
    }

    /// <summary>Lays out this element and everything below it (render and UI systems, once per frame).</summary>
    public void SyncLayoutTree()
    {
        SyncLayout();
        for (var i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) child.SyncLayoutTree();
    }

    private void LayoutChanged()
    {
        if (_inLayout) return;
        for (var i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) child.SyncLayoutTree();
        SyncLayout();
    }

    private Rect ParentRect() => _parent is RectTransform p ? p.rect : default;
}
