using System.Numerics;
using Engine.Core;
using Vantorel.Standard.Device;

namespace Vantorel.Standard.Layout;

/// <summary>The steps both resolution helpers share: choosing the screen class and applying one layout's values.</summary>
internal static class ResolutionLayout
{
    /// <summary>0 for the standard class, 1 galaxy, 2 galaxy tab, 3 tablet; −1 while the device facts are not set.</summary>
    public static int ScreenClass() =>
        DeviceManager.StandardScreen ? 0 : DeviceManager.GalaxyScreen ? 1 : DeviceManager.GalaxyTabScreen ? 2 : DeviceManager.IpadScreen ? 3 : -1;

    /// <summary>Each component of <paramref name="value"/> that is not 0 replaces the one of <paramref name="current"/>.</summary>
    public static Vector2 Merge(Vector2 current, Vector2 value) =>
        new(value.X != 0f ? value.X : current.X, value.Y != 0f ? value.Y : current.Y);

    /// <summary>Size and edge insets (the position and scale are the caller's, which differ per helper).</summary>
    public static void ApplyRect(RectTransform rect, Vector2 size, Vector2 horizontal, Vector2 vertical)
    {
        if (size != Vector2.Zero) rect.sizeDelta = Merge(rect.sizeDelta, size);
        if (horizontal.X != 0f) rect.Left(horizontal.X);
        if (horizontal.Y != 0f) rect.Right(horizontal.Y);
        if (vertical.X != 0f) rect.Top(vertical.X);
        if (vertical.Y != 0f) rect.Bottom(vertical.Y);
    }
}
