/*
 * Checks the table that says which of 32 layers ignore each other: its defaults, its symmetry and
 * its limits.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class LayerCollisionMatrixTests
{
    [Fact]
    public void Every_pair_collides_by_default_except_the_UI_layer()
    {
        var m = new LayerCollisionMatrix();
        for (int a = 0; a < 32; a++)
        for (int b = 0; b < 32; b++)
            Assert.Equal(a == 5 || b == 5, m.GetIgnore(a, b));
    }

    [Fact]
    public void Ignoring_is_symmetric_reversible_and_bumps_the_version()
    {
        var m = new LayerCollisionMatrix();
        int v = m.Version;
        m.SetIgnore(8, 31, true);
        Assert.True(m.GetIgnore(31, 8));
        // A set bit in a layer's mask means that the pair collides, so ignoring 8 and 31 clears
        // bit 31 in the mask of layer 8.
        Assert.Equal(0u, m.MaskFor(8) & (1u << 31));
        Assert.True(m.Version > v);
        m.SetIgnore(31, 8, false);
        Assert.False(m.GetIgnore(8, 31));
        // Valid layers run from 0 to 31, and both setter and getter must refuse others.
        Assert.Throws<ArgumentOutOfRangeException>(() => m.SetIgnore(32, 0, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.GetIgnore(0, -1));
    }
}
