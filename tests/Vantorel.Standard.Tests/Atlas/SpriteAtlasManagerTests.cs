/*
 * Checks sprite lookup by name or number and the colour measurements of SpriteAtlasManager. The
 * lookup tests build an atlas from blank textures whose widths tell the sprites apart, while the
 * colour tests use an empty atlas and measure a small picture passed in directly. The test host
 * captures the log, so warnings are checked along with the returned values.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;
using Vantorel.Standard.Atlas;

namespace Vantorel.Standard.Tests.Atlas;

public class SpriteAtlasManagerTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 Green = new(0, 200, 100, 255);
    /// <summary>
    /// The colour channels are not zero, so a transparent pixel wrongly counted would shift the
    /// mean: the upper row would give a green of about 57 instead of 200.
    /// </summary>
    private static readonly Color32 None = new(9, 9, 9, 0);

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Sprite Named(string name, int width = 2) => Sprite.Create(new Texture2D(width, 2, name));

    private static SpriteAtlasManager Manager(params Sprite[] sprites)
    {
        // The object stays inactive until the atlas is assigned, because a manager that wakes
        // without one switches itself off.
        var go = new GameObject("Atlas");
        go.SetActive(false);
        var manager = go.AddComponent<SpriteAtlasManager>();
        manager.spriteAtlas = new SpriteAtlas("Sprites", sprites);
        go.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Number 2 looks up "Stage_02", and 123 keeps its three digits. Two sprites are named "05";
    /// the width of 7 shows that the later one is found.
    /// </summary>
    [Fact]
    public void Sprites_are_found_by_their_names_without_the_copy_suffix_and_numbers_take_two_digits()
    {
        var manager = Manager(Named("Stage_01"), Named("Stage_02", 3), Named("05"), Named("Stage_123"), Named("05", 7));

        Assert.Equal(3, manager.GetStageThumbnail(2)!.texture.width);
        Assert.Equal("Stage_02(Clone)", manager.GetStageThumbnail(2)!.name);
        Assert.NotNull(manager.GetStageThumbnail(123));
        Assert.Equal(7, manager.GetCharacterPreview(5)!.texture.width);
        Assert.NotNull(manager.GetSprite("Stage_01"));
        Assert.Same(manager, SpriteAtlasManager.Instance);
    }

    [Fact]
    public void A_missing_sprite_is_none_with_a_warning_and_a_manager_without_an_atlas_finds_nothing()
    {
        var manager = Manager(Named("Stage_01"));
        Assert.Null(manager.GetStageThumbnail(7));
        Assert.True(_host.LogSink.Contains("Stage_07", LogLevel.Warning));

        // This object is active when the component is added, so the manager wakes with no atlas,
        // and the first one must remain Instance.
        var second = new GameObject("Second").AddComponent<SpriteAtlasManager>();
        Assert.False(second.gameObject.activeSelf);
        Assert.Same(manager, SpriteAtlasManager.Instance);
    }

    // A 4 x 2 texture; rows from the bottom: R R R B / G - - -  (- fully transparent).
    private static Texture2D Picture() => Texture2D.FromPixels(4, 2, [Red, Red, Red, Blue, Green, None, None, None], "picture");

    /// <summary>
    /// In these rows GetMostColor gives the opaque colour with the fewest pixels: three reds and
    /// one blue give blue, with a mean red of 3 * 255 / 4 = 191. A region from x 0.5 to 3 takes in
    /// columns 0 to 2 whole. With no opaque pixel, or an empty region, both answers are white.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 1f, 0, 0, 255, 191, 0, 64)]
    [InlineData(0f, 1f, 4f, 1f, 0, 200, 100, 0, 200, 100)]
    [InlineData(1f, 1f, 3f, 1f, 255, 255, 255, 255, 255, 255)]
    [InlineData(0.5f, 0f, 2.5f, 2f, 0, 200, 100, 191, 50, 25)]
    [InlineData(0f, 0f, 0f, 0f, 255, 255, 255, 255, 255, 255)]
    public void The_colour_measurements_read_the_regions_pixels_at_the_textures_real_width(float x, float y, float w, float h,
        int leastR, int leastG, int leastB, int meanR, int meanG, int meanB)
    {
        var manager = Manager();
        var rect = new Rect(x, y, w, h);

        Assert.Equal(Color.FromBytes((byte)leastR, (byte)leastG, (byte)leastB), Round(manager.GetMostColor(Picture(), rect)));
        Assert.Equal(Color.FromBytes((byte)meanR, (byte)meanG, (byte)meanB), Round(manager.GetAverageColor(Picture(), rect)));
    }

    /// <summary>
    /// The rows pass the left edge, the right edge (3 + 1.5 = 4.5 of 4) and the top (1 + 2 = 3 of
    /// 2). Both measurements warn, hence two lines.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 2f, 1f)]
    [InlineData(3f, 0f, 1.5f, 1f)]
    [InlineData(0f, 1f, 1f, 2f)]
    public void A_region_reaching_past_the_pixels_reads_as_white_with_a_warning(float x, float y, float w, float h)
    {
        var manager = Manager();

        Assert.Equal(Color.white, manager.GetMostColor(Picture(), new Rect(x, y, w, h)));
        Assert.Equal(Color.white, manager.GetAverageColor(Picture(), new Rect(x, y, w, h)));
        Assert.Equal(2, _host.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("reaches past")));
    }

    /// <summary>
    /// Means such as 191.25 fall between byte levels, so channels are rounded before the exact
    /// comparison.
    /// </summary>
    private static Color Round(Color c) => Color.FromBytes((byte)MathF.Round(c.r * 255f), (byte)MathF.Round(c.g * 255f), (byte)MathF.Round(c.b * 255f), (byte)MathF.Round(c.a * 255f));
}
