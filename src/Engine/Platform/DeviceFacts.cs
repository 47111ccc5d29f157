namespace Engine.Platform;

/// <summary>Rules shared by every device implementation.</summary>
public static class DeviceFacts
{
    public const float DefaultDpi = 96f;
    public const string DefaultCountryCode = "US";

    /// <summary>The density to report: the given one when it is a positive number, else <see cref="DefaultDpi"/>.</summary>
    public static float NormaliseDpi(float dpi) => float.IsFinite(dpi) && dpi > 0f ? dpi : DefaultDpi;

    /// <summary>Landscape when the screen is wider than tall, else portrait.</summary>
    public static ScreenOrientation OrientationOf(int width, int height) =>
        width > height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
}
