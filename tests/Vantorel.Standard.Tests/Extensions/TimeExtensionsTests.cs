/*
 * Checks that waits are shared by duration: asking twice with one value must give the same object,
 * while a slightly different value gives another.
 */
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Tests.Extensions;

public class TimeExtensionsTests
{
    [Fact]
    public void EachDistinctDurationHasOneSharedWaitPerKindOfTime()
    {
        Assert.Same(TimeExtensions.WaitForSeconds(0.5f), TimeExtensions.WaitForSeconds(0.5f));
        Assert.NotSame(TimeExtensions.WaitForSeconds(0.5f), TimeExtensions.WaitForSeconds(0.50001f));
        Assert.Same(TimeExtensions.WaitForSecondsRealtime(0.5f), TimeExtensions.WaitForSecondsRealtime(0.5f));
        Assert.Equal(0.5f, TimeExtensions.WaitForSecondsRealtime(0.5f).seconds);
        // 0f and -0f compare equal though their bits differ, while NaN equals itself only through
        // Equals, not ==.
        Assert.Same(TimeExtensions.WaitForSeconds(0f), TimeExtensions.WaitForSeconds(-0f));
        Assert.Same(TimeExtensions.WaitForSeconds(float.NaN), TimeExtensions.WaitForSeconds(float.NaN));
        Assert.Same(TimeExtensions.WaitForEndOfFrame, TimeExtensions.WaitForEndOfFrame);
    }
}
