/*
 * Checks that SetLayer changes the object itself in either case, and everything below it only when
 * the children are included.
 */
using Engine.Core;
using Engine.Testing;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Tests.Extensions;

public class GameObjectExtensionsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void SetLayerReachesEveryObjectBelowIncludingInactiveOnesOnlyWhenAsked(bool includeChildren, int childLayer)
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        var grandchild = new GameObject("Grandchild");
        child.transform.SetParent(parent.transform);
        grandchild.transform.SetParent(child.transform);
        // The child is switched off before the call, so a search that skips inactive objects would
        // leave both it and the grandchild on layer 0.
        child.SetActive(false);

        parent.SetLayer(5, includeChildren);

        Assert.Equal(5, parent.layer);
        Assert.Equal(childLayer, child.layer);
        Assert.Equal(childLayer, grandchild.layer);
    }
}
