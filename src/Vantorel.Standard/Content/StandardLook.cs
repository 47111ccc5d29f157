/*
 * Shared palette of read-only colours; StandardElements takes its panel fill and button caption
 * colour from here, so a change shows in each panel or button built with those helpers.
 */
using Engine.Rendering;

namespace Vantorel.Standard.Content;

/// <summary>Colours of the studio library's own screens.</summary>
public static class StandardLook
{
    public static readonly Color Dim = new(0.05f, 0.06f, 0.1f, 0.6f);
    public static readonly Color Panel = new(0.98f, 0.98f, 0.96f);
    public static readonly Color TextDark = new(0.16f, 0.18f, 0.24f);
    public static readonly Color TextLight = Color.white;
    public static readonly Color OkButton = new(0.2f, 0.62f, 0.95f);
    public static readonly Color NoButton = new(0.6f, 0.64f, 0.7f);
    public static readonly Color LogoBackground = new(0.07f, 0.08f, 0.12f);
}
