using Engine.Diagnostics;
using Vantorel.Standard.Device;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Ads;

public partial class HouseAdManager
{
    public const string StudioPackagePrefix = "com.vantorel.";
    private const int GameLineCells = 8;

    /// <summary>
    /// Parses the whole data text: line 0 names the video folder, then the boost section from line 2 up to the
    /// first line whose cell 1 is empty, then the normal section after it. Answers false, with an error line naming
    /// the line, when a line read has fewer than two cells or a game line fewer than eight; the rows read before
    /// stay in the lists. A final line break is allowed.
    /// </summary>
    public static bool LoadNativeDatas(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        // A final line break ends the last line; it starts no empty line to read.
        if (lines.Length > 1 && lines[^1].Length == 0) lines = lines[..^1];
        var head = lines[0].Split('\t');
        if (head.Length < 2) return Malformed(0, "fewer than 2 cells");
        NativeVideoFolderUrl = head[1];
        NativeBoostDatas ??= new List<HouseAdNativeData>();
        NativeNormalDatas ??= new List<HouseAdNativeData>();
        var index = 1;
        var flag = false;
        if (!LoadNativeDataList(lines, ref index, NativeBoostDatas, ref flag)) return false;
        HaveToShowNativeBoost = flag;
        flag = false;
        if (!LoadNativeDataList(lines, ref index, NativeNormalDatas, ref flag)) return false;
        HaveToShowNativeNormal = flag;
        return true;
    }

    /// <summary>Parses one section, starting after the line at <paramref name="index"/>, into <paramref name="list"/>;
    /// leaves <paramref name="index"/> at the line that ended the section. Rows with an invalid package name are
    /// skipped with a warning.</summary>
    public static bool LoadNativeDataList(string[] lines, ref int index, List<HouseAdNativeData> list, ref bool notInstalled)
    {
        index++;
        while (index < lines.Length)
        {
            var number = index;
            var cells = lines[index++].Split('\t');
            if (cells.Length < 2) return Malformed(number, "fewer than 2 cells");
            if (cells[1].Length == 0)
            {
                index--;
                return true;
            }
            if (cells.Length < GameLineCells) return Malformed(number, $"a game line with fewer than {GameLineCells} cells");
            var package = cells[1].Contains('.') ? cells[1] : StudioPackagePrefix + cells[1];
            if (!PageNames.IsPackageName(package))
            {
                Log.Warning($"HouseAdManager: line {number} skipped: \"{Uri.EscapeDataString(package)}\" is no package name");
                continue;
            }
            var data = new HouseAdNativeData
            {
                androidPackageName = package,
                androidStoreLink = HouseAdAddresses.StoreLink(cells[2], package),
                iosPackageName = cells[3],
                iosStoreLink = cells[4],
                videoFileName = cells[5],
                gameName = cells[6],
                contents = cells[7],
                installed = DeviceManager.IsPackageInstalled(package),
            };
            list.Add(data);
            if (!data.installed) notInstalled = true;
        }
        return true;
    }

    private static bool Malformed(int line, string what)
    {
        Log.Error($"HouseAdManager: the data text is malformed at line {line} ({what}); parsing stopped");
        return false;
    }

    /// <summary>
    /// Chooses the game a panel shows: the one at "NativeIndex" until it was shown <see cref="defaultShowNum"/>
    /// times (<see cref="clickedShowNum"/> once tapped) or is installed, then the next one not installed. When
    /// <paramref name="haveToLoad"/> is set (or a rotation happened) the game's video load starts and its store
    /// link, name and contents are handed out. Answers the game's index in its list. A video that cannot be had
    /// (its address or file name refused, no manager to load it, the download given up) is reported to
    /// <paramref name="videoLoadFailed"/> with the reason, at once or when the load gives up.
    /// </summary>
    public static int LoadNativeData(Engine.Video.VideoPlayer? video, Engine.UI.Image? rawImage, ref string storeLink,
        ref string gameName, ref string contents, ref bool haveToLoad, Action<string>? videoLoadFailed = null)
    {
        if (HaveToShowNativeBoost && NativeBoostDatas is not { Count: > 0 }) return 0;
        if (HaveToShowNativeNormal && NativeNormalDatas is not { Count: > 0 }) return 0;
        var list = HaveToShowNativeBoost ? NativeBoostDatas : NativeNormalDatas;
        if (list is not { Count: > 0 }) return 0;
        var manager = Instance;
        var defaultShows = manager?.defaultShowNum ?? 3;
        var clickedShows = manager?.clickedShowNum ?? 6;

        var index = NativeIndex;
        if (index < 0 || index >= list.Count) index = 0;
        var count = NativeShowNum;
        var due = (NativeClicked && count >= clickedShows) || (!NativeClicked && count >= defaultShows) || list[index].installed;
        if (due)
        {
            var stored = index;
            index = (index + 1) % list.Count;
            NativeShowNum = 0;
            NativeClicked = false;
            var steps = 0;
            for (; steps < list.Count; steps++)
            {
                if (!list[index].installed) break;
                index = (index + 1) % list.Count;
            }
            if (steps == list.Count) index = stored;
            NativeIndex = index;
            haveToLoad = true;
        }
        else if (NativeIndex != index)
        {
            NativeIndex = index;
            haveToLoad = true;
        }
        if (!haveToLoad) return index;

        var game = list[index];
        if (video is not null) LoadVideo(manager, game, video, videoLoadFailed);
        storeLink = game.androidStoreLink;
        gameName = game.gameName;
        contents = game.contents;
        haveToLoad = false;
        return index;
    }

    private static void LoadVideo(HouseAdManager? manager, HouseAdNativeData game, Engine.Video.VideoPlayer video, Action<string>? failed)
    {
        if (manager is null) failed?.Invoke("no house-advertisement manager to load the video");
        else if (!HouseAdAddresses.TryVideo(game.videoFileName, NativeVideoFolderUrl, out var url, out var cacheName))
            failed?.Invoke("the video's address or file name is refused");
        else if (CachePath(cacheName) is not { } localPath) failed?.Invoke($"the cache file name \"{cacheName}\" is refused");
        else manager.StartCoroutine(Data.DataManager.LoadCachedWebVideoRoutine(localPath, url, video, null, failed));
    }

    /// <summary>True when the phone's system level cannot be read, or is above 20.</summary>
    public static bool CheckAndroidVersion() => !DeviceManager.GetAndroidVersionNum(out var version) || version > 20;
}
