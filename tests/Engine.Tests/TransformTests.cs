/*
 * Checks the transform hierarchy: how local and world placement convert into each other, how
 * parenting behaves, and when `version` changes. The expected values are small enough to work out
 * by hand and are compared through `Near`, since rotations and scales leave rounding errors. The
 * host gives each test a scene for its objects and a log for rejected calls. The last two tests
 * cover `RectTransform`, which takes the place of an object's plain transform.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests;

public class TransformTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Allows a distance of 1e-4, because sines and cosines of angles such as 90 degrees don't come
    /// out exact.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementComposesParentScaleRotationAndPosition()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);
        child.localEulerAngles = new Vector3(0, 0, 45);

        // The local point (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and
        // then moved by 10 in x. Another order of these steps would give another point.
        Near(new Vector3(10, 2, 0), child.position);
        Near(new Vector3(0, 0, 135), child.eulerAngles);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        Near(new Vector3(0, 1, 0), parent.right);
        Near(child.position, parent.TransformPoint(child.localPosition));
        Near(child.localPosition, parent.InverseTransformPoint(child.position));

        // Setting the world position goes back through the parent; the parent's own position
        // therefore becomes local zero.
        child.position = new Vector3(10, 0, 0);
        Near(Vector3.Zero, child.localPosition);
    }

    [Fact]
    public void SetParentKeepsWorldOrLocalPlacement()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(5, 5, 0);
        parent.localScale = new Vector3(2, 1, 1);
        var kept = new GameObject("kept").transform;
        kept.position = new Vector3(1, 1, 0);
        var local = new GameObject("local").transform;
        local.position = new Vector3(1, 1, 0);

        // By default the world placement is kept, so local values are recomputed: x is (1 - 5) / 2
        // = -2, y is 1 - 5 = -4, and the x scale is halved to cancel the parent's 2.
        kept.SetParent(parent);
        // With false the local values stay and the world position follows: x is 5 + 1 * 2 = 7 and
        // y is 5 + 1 = 6.
        local.SetParent(parent, false);

        Near(new Vector3(1, 1, 0), kept.position);
        Near(new Vector3(-2, -4, 0), kept.localPosition);
        Near(new Vector3(0.5f, 1, 1), kept.localScale);
        Near(new Vector3(7, 6, 0), local.position);
        Assert.Equal(2, parent.childCount);
        Assert.Same(local, parent.GetChild(1));
        Assert.Same(parent, local.root);
        local.SetAsFirstSibling();
        Assert.Equal(0, local.GetSiblingIndex());
        Assert.Same(kept, parent.Find("kept"));

        // Without a parent the object keeps its world position and is listed among the scene's
        // roots again.
        kept.SetParent(null);
        Near(new Vector3(1, 1, 0), kept.position);
        Assert.Contains(kept.gameObject, SceneManager.GetActiveScene().GetRootGameObjects());
    }

    [Fact]
    public void ACycleIsRejected()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // Two ways to form a loop: an object under itself, and a parent under its own child. Both
        // are logged and leave the hierarchy unchanged.
        b.SetParent(b);
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
        Assert.True(_host.LogSink.Contains("'b' cannot become the parent of 'b'"));
        Assert.True(_host.LogSink.Contains("'b' cannot become the parent of 'a'"));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 300)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = QuaternionUtil.Euler(x, y, z);
        var back = QuaternionUtil.Euler(QuaternionUtil.ToEuler(q));
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{QuaternionUtil.ToEuler(q)}");
        // At x = 90 the y and z turns act about the same axis, so many angle pairs describe one
        // rotation; there just the rotation is compared, not the angles.
        if (x < 90) Near(new Vector3(x, y, z), QuaternionUtil.ToEuler(q));
    }

    [Fact]
    public void EulerOrderIsZThenXThenY()
    {
        var q = QuaternionUtil.Euler(90, 90, 0);
        // x first turns up (y) to forward (z), then y turns forward to right (x); the other order would give z.
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitY, q));
        // Forward is first turned down by x, and the turn about y then leaves that direction
        // alone.
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void VersionGrowsWhenTheTransformOrAnAncestorMoves()
    {
        var root = new GameObject("r").transform;
        var child = new GameObject("c").transform;
        child.SetParent(root);
        var other = new GameObject("o").transform;
        int v = child.version, o = other.version;
        root.localPosition = Vector3.One;
        // Nothing was set on the child itself, so a move of its parent must show in the child's
        // version for anyone who caches by it.
        Assert.True(child.version > v);
        v = child.version;
        // Reading a world position may compute it but must not count as a change.
        _ = child.position;
        Assert.Equal(v, child.version);
        root.localRotation = QuaternionUtil.Euler(0, 0, 10);
        Assert.True(child.version > v);
        Assert.Equal(o, other.version);
    }

    [Fact]
    public void AddingARectTransformSwapsItInPlace()
    {
        var parent = new GameObject("p").transform;
        var go = new GameObject("ui");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(3, 4, 0);
        var child = new GameObject("c").transform;
        child.SetParent(go.transform, false);

        // The object's transform is replaced by a new component, so its parent, its children and
        // its local position must all be carried over, and the links from both sides must lead to
        // the new one.
        var rect = go.AddComponent<RectTransform>();

        Assert.Same(rect, go.transform);
        Assert.Same(rect, go.GetComponent<Transform>());
        Assert.Same(parent, rect.parent);
        Assert.Same(rect, parent.GetChild(0));
        Assert.Same(rect, child.parent);
        Assert.Equal(new Vector3(3, 4, 0), rect.localPosition);
        // A second request returns the existing component. Asking for a plain `Transform` does so
        // too, because a `RectTransform` already is one.
        Assert.Same(rect, go.AddComponent<RectTransform>());
        Assert.Same(rect, go.AddComponent<Transform>());
    }

    [Fact]
    public void RectOffsetsFollowAnchoredPositionSizeAndPivot()
    {
        var rect = (RectTransform)new GameObject("ui", typeof(RectTransform)).transform;
        rect.pivot = new Vector2(0, 0);
        rect.sizeDelta = new Vector2(100, 50);
        rect.anchoredPosition = new Vector2(10, 20);
        // With the pivot at (0, 0) the anchored position is the lower left corner, and adding the
        // size of (100, 50) gives the upper right one, (110, 70).
        Assert.Equal((new Vector2(10, 20), new Vector2(110, 70)), (rect.offsetMin, rect.offsetMax));
        var v = rect.version;
        // Moving one corner must keep the opposite one in place, so the size grows from (100, 50)
        // to (110, 70) and the anchored position moves to the new corner.
        rect.offsetMin = new Vector2(0, 0);
        Assert.Equal((new Vector2(110, 70), new Vector2(0, 0)), (rect.sizeDelta, rect.anchoredPosition));
        Assert.Equal(new Vector2(110, 70), rect.offsetMax);
        Assert.True(rect.version > v);
    }
}
