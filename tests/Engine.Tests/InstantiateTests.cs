/*
 * Checks what EngineObject.Instantiate carries over to a copy and where it places it. The first
 * test fills a Linker with references inside and outside the copied tree and compares the two
 * sides field by field; the second compares copies made with a parent, with a placement and with
 * neither. The theory asks CopyFields directly which field types count as physics library handles.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class InstantiateTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CopyRemapsInnerReferencesAndKeepsOuterOnes()
    {
        var outside = new GameObject("outside");
        var outerProbe = outside.AddComponent<Probe>();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(1, 2, 3);
        child.layer = 5;
        child.tag = "Player";
        var innerProbe = child.AddComponent<Probe>();
        innerProbe.enabled = false;
        var linker = root.AddComponent<Linker>();
        linker.target = child;
        linker.probe = outerProbe;
        // The array and the list both mix a transform inside the copied tree with one outside, so
        // remapping has to be decided per element and not per collection.
        linker.array = [child.transform, outside.transform];
        linker.list.Add(root.transform);
        linker.list.Add(outside.transform);
        linker.number = 7;
        linker.text = "seven";
        linker.payload = new Payload { weight = 2.5f, link = child };
        linker.numbers = [1, 2];
        linker.cache.Add(99);
        linker.counts["a"] = 1;
        // The delegate is bound to the original linker. Calling the copy's delegate later must
        // raise copy.calls to 1 and leave linker.calls at 0, which holds only if the delegate's
        // target is remapped too.
        linker.callback = linker.Called;

        // Passing a component copies its whole game object with the children and returns the
        // matching component on the copy.
        var copy = EngineObject.Instantiate(linker);

        var copyChild = copy.transform.GetChild(0).gameObject;
        Assert.NotSame(child, copyChild);
        Assert.Same(copyChild, copy.target);
        // Fields must be filled and remapped before Awake runs on the copy, or Awake would find no
        // target.
        Assert.True(copy.awakeSawTarget);
        Assert.Same(outerProbe, copy.probe);
        Assert.Equal(new[] { copyChild.transform, outside.transform }, copy.array);
        Assert.NotSame(linker.array, copy.array);
        Assert.Equal(new[] { copy.transform, outside.transform }, copy.list);
        Assert.NotSame(linker.list, copy.list);
        Assert.Equal((7, "seven"), (copy.number, copy.text));
        Assert.NotSame(linker.payload, copy.payload);
        Assert.Equal(2.5f, copy.payload.weight);
        Assert.Same(copyChild, copy.payload.link);
        Assert.NotSame(linker.numbers, copy.numbers);
        Assert.Equal(new[] { 1, 2 }, copy.numbers);
        // The 99 added to the original's cache is not carried over, and neither is the entry in
        // counts.
        Assert.Equal(new[] { 1 }, copy.cache);
        Assert.Equal(new Vector3(1, 2, 3), copyChild.transform.localPosition);
        Assert.Equal((5, "Player"), (copyChild.layer, copyChild.tag));
        Assert.False(copyChild.GetComponent<Probe>()!.enabled);
        Assert.Same(linker.target, child);
        Assert.Empty(copy.counts);
        copy.callback!();
        Assert.Equal((1, 0), (copy.calls, linker.calls));
    }

    [Fact]
    public void CopyUnderAParentAtAPlacement()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var original = new GameObject("thing", typeof(RectTransform));
        ((RectTransform)original.transform).sizeDelta = new Vector2(30, 40);
        original.transform.localPosition = new Vector3(1, 0, 0);

        // With only a parent given, the local position is kept: (1, 0, 0) under a parent at x 10
        // gives world x 11.
        var local = EngineObject.Instantiate(original, parent.transform);
        // An explicit position is in world space, so the parent's offset of 10 is not added to it.
        var placed = EngineObject.Instantiate(original, new Vector3(0, 5, 0), Quaternion.Identity, parent.transform);

        Assert.Same(parent.transform, local.transform.parent);
        Assert.Equal(new Vector3(11, 0, 0), local.transform.position);
        Assert.Equal(new Vector3(0, 5, 0), placed.transform.position);
        Assert.Equal(new Vector2(30, 40), Assert.IsType<RectTransform>(local.transform).sizeDelta);
        Assert.DoesNotContain(local, SceneManager.GetActiveScene().GetRootGameObjects());
        var loose = EngineObject.Instantiate(local);
        Assert.Null(loose.transform.parent);
        // A copy made without a parent keeps the world position 11 of its source, not the source's
        // local 1.
        Assert.Equal(new Vector3(11, 0, 0), loose.transform.position);
    }

    [Theory]
    [InlineData(typeof(nkast.Aether.Physics2D.Dynamics.Body), true)]
    [InlineData(typeof(List<nkast.Aether.Physics2D.Dynamics.Fixture>), true)]
    [InlineData(typeof(nkast.Aether.Physics2D.Dynamics.Body[]), true)]
    [InlineData(typeof(string), false)]
    [InlineData(typeof(List<GameObject>), false)]
    [InlineData(typeof(Vector2), false)]
    [InlineData(typeof(System.Text.StringBuilder), false)]
    public void EngineComponentsNeverHandTheirLibraryHandlesToACopy(Type type, bool handle)
    {
        // Arrays and lists are judged by their element type, so List<Fixture> is a handle while
        // List<GameObject> is not.
        Assert.Equal(handle, CopyFields.IsLibraryHandle(type));
    }
}
