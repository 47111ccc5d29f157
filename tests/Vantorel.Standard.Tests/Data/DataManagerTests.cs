/*
 * Exercises the static helpers of DataManager that need no network: parsing, file names, picture
 * detection, colour arithmetic and local text. xUnit builds the class anew for each case, so each
 * case gets its own TestHost and disposes it afterwards. Most cases compare a return value, while
 * the picture and local text cases also read the host's log, because a rejected input is reported
 * there instead of being thrown.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;
using Vantorel.Standard.Data;

namespace Vantorel.Standard.Tests.Data;

public class DataManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The names differ only in case and the values are out of order on purpose. Sorted as unsigned
    /// numbers they run First 0, second 1, SECOND 2, Last -1, so "  Second " meets second before
    /// SECOND, and an unknown name falls back to First, the zero value.
    /// </summary>
    public enum Ordinal { second = 1, First = 0, SECOND = 2, Last = -1 }

    public enum Empty { }

    /// <summary>
    /// Only the head of the text counts: a tab or line break ends the stamp and the hour is
    /// optional. Two-digit years up to 29 fall in the 2000s, and 30 becomes 1930.
    /// </summary>
    [Theory]
    [InlineData("24.01.15\tname\tmore\nsecond line", 2024, 1, 15, 0)]
    [InlineData("24.01.15.09\r\n25.02.02", 2024, 1, 15, 9)]
    [InlineData("29.12.31", 2029, 12, 31, 0)]
    [InlineData("30.01.01.23", 1930, 1, 1, 23)]
    public void DateStampsAtTheHeadOfATextReadWithTheFixedCultureAndYearPivot(string text, int year, int month, int day, int hour) =>
        Assert.Equal(new DateTime(year, month, day, hour, 0, 0), DataManager.GetDateTime(text));

    [Theory]
    [InlineData("2024-01-15")]
    [InlineData("24.13.01")]
    [InlineData("24.01.15.24")]
    [InlineData("")]
    public void AHeadThatIsNoDateStampIsAFormatFailure(string text) =>
        Assert.Throws<FormatException>(() => DataManager.GetDateTime(text));

    [Fact]
    public void IntegerListsKeepTheirOrderAndRejectNonNumbers()
    {
        Assert.Empty(DataManager.StringToIntList(""));
        Assert.Equal([3, 1, 2, -4], DataManager.StringToIntList("3,1,2,-4"));
        // An empty entry between commas is an error, although a wholly empty text is a valid empty
        // list.
        Assert.Throws<FormatException>(() => DataManager.StringToIntList("1,,2"));
        Assert.Throws<FormatException>(() => DataManager.StringToIntList("1,x"));
    }

    [Theory]
    [InlineData("  Second ", Ordinal.second)]
    [InlineData("last", Ordinal.Last)]
    [InlineData("nothing", Ordinal.First)]
    public void EnumNamesMatchTrimmedIgnoringCaseInUnsignedValueOrder(string text, Ordinal expected) =>
        Assert.Equal(expected, DataManager.GetEnumFromString<Ordinal>(text));

    [Fact]
    public void EnumLookupRejectsATypeThatIsNoEnumeration()
    {
        // The int type argument compiles, so the check has to happen at run time.
        var e = Assert.Throws<ArgumentException>(() => DataManager.GetEnumFromString<int>("1"));
        Assert.Equal("T must be an enumerated type", e.Message);
        // An enumeration without members has nothing to match and yields its zero value instead of
        // throwing.
        Assert.Equal(default, DataManager.GetEnumFromString<Empty>("x"));
    }

    /// <summary>
    /// The name is what follows the last slash, with unsuitable characters dropped, not decoded:
    /// "%2F" becomes "2F", and the query stays as "v2x". A name of only dots becomes empty.
    /// </summary>
    [Theory]
    [InlineData("plain.txt", "plain.txt")]
    [InlineData("http://host/a/", "")]
    [InlineData("http://host/ads/video-01.mp4?v=2&x", "video-01.mp4v2x")]
    [InlineData("http://host/..", "")]
    [InlineData("http://host/a%2F..%2Fb.png", "a2F..2Fb.png")]
    [InlineData("http://host/이미지 1.png", "1.png")]
    public void FileNamesFromAddressesKeepOnlySafeCharacters(string url, string name) =>
        Assert.Equal(name, DataManager.GetFileNameFromUrl(url));

    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE1, 0x00, 0x10, 0x45, 0x78, 0x69, 0x66, 0 }, false)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D }, false)]
    public void OnlyPngAndJfifStartsCountAsPictures(byte[] data, bool picture)
    {
        Assert.Equal(picture, DataManager.CheckPngFile(data));
        // The log line must appear exactly when the data is rejected, as it is for the Exif start
        // and the PNG signature cut to five bytes.
        Assert.Equal(!picture, _host.LogSink.Contains("Texture cannot be loaded", LogLevel.Info));
    }

    /// <summary>
    /// All three channels get one factor: 0.5 for the half, otherwise 1 - ratio. A ratio of 0.25
    /// turns 0.8 into 0.6, and -1 doubles it to 1.6, so results are not clamped to 1. The half rows
    /// ignore the ratio.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f, 0f, 0.5f, 0f, 0.5f, 0f, 0f)]
    [InlineData(true, 0.2f, 0.9f, 0.5f, 1f, 0f, 0.1f, 0.45f, 0.25f)]
    [InlineData(false, 0.2f, 0.4f, 0.8f, 1f, 0.25f, 0.15f, 0.3f, 0.6f)]
    [InlineData(false, 0.2f, 0.4f, 0.8f, 1f, -1f, 0.4f, 0.8f, 1.6f)]
    [InlineData(false, 0.6f, 0.6f, 0.6f, 0f, 0.5f, 0.3f, 0.3f, 0.3f)]
    public void BrightnessChangesKeepHueAndSaturationAndAreOpaque(bool half, float r, float g, float b, float a, float ratio,
        float er, float eg, float eb)
    {
        var result = half
            ? DataManager.ConvertColorValueInHalf(new Color(r, g, b, a))
            : DataManager.ReduceColorValueByRatio(new Color(r, g, b, a), ratio);
        Assert.Equal(er, result.r, 4);
        Assert.Equal(eg, result.g, 4);
        Assert.Equal(eb, result.b, 4);
        Assert.Equal(1f, result.a);
    }

    [Fact]
    public void LocalTextComesFromTheDataResourcesAndMissingOrEmptyTextIsLogged()
    {
        Resources.Register("Data/Names", () => new TextAsset("Ann\nBo"));
        Resources.Register("Data/Blank", () => new TextAsset(""));

        Assert.Equal("Ann\nBo", DataManager.GetStringFromLocalText("Names"));
        Assert.Equal("", DataManager.GetStringFromLocalText("Missing"));
        // Missing and empty resources both give "", so only the log text tells them apart.
        Assert.Equal("", DataManager.GetStringFromLocalText("Blank"));
        Assert.True(_host.LogSink.Contains("Missing : 파일 없음.", LogLevel.Error));
        Assert.True(_host.LogSink.Contains("Blank : 내용 없음.", LogLevel.Error));
    }

    [Fact]
    public void TheFirstManagerServesAndALaterOneSwitchesItselfOff()
    {
        var first = new GameObject("Data").AddComponent<DataManager>();
        var second = new GameObject("Data 2").AddComponent<DataManager>();

        Assert.Same(first, DataManager.Instance);
        Assert.False(second.gameObject.activeSelf);
    }
}
