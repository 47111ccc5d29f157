using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Vantorel.Standard.Data;
using Vantorel.Standard.Device;

namespace Vantorel.Standard.Names;

/// <summary>
/// Names and countries for the other players a game shows beside the user: a made or generated name from the two
/// name lists, or a "Player" handle, sometimes with digits, and a country with its flag. Names of the two lists are
/// handed out without repeats until a list is used up, and that record ("UsedNameMake", "UsedNameGenerated")
/// outlives the process. The first manager created becomes <see cref="Instance"/> and reads the four texts from
/// "Data/"; a later one switches its object off. Draws use the engine's <see cref="SharedRandom"/>.
/// </summary>
public class IoGameManager : Behaviour
{
    public const string UsedNameMakeKey = "UsedNameMake";
    public const string UsedNameGeneratedKey = "UsedNameGenerated";
    public const string HandlePrefix = "Player";
    public const int MaxNameLength = 11;

    /// <summary>Draws of a rare country before the draw gives up and takes the first country.</summary>
    public const int MaxRareCountryDraws = 1000;

    private const string CloneSuffix = "(Clone)";
    private const string Reunion = "Reunion";
    private const string CoteDIvoire = "Cote d\u2019Ivoire";

    private static readonly UsedNameRecord MakeRecord = new(UsedNameMakeKey);
    private static readonly UsedNameRecord GeneratedRecord = new(UsedNameGeneratedKey);

    static IoGameManager() => GameHost.RegisterStaticReset(() =>
    {
        Instance = null;
        CountryNames.Clear();
        CountryNamesHigh.Clear();
        EnglishNamesMake.Clear();
        EnglishNamesGenerated.Clear();
        MakeRecord.Forget();
        GeneratedRecord.Forget();
    });

    /// <summary>The first manager created; null before.</summary>
    public static IoGameManager? Instance { get; private set; }

    /// <summary>One flag picture per country, each named after its country.</summary>
    public SpriteAtlas? flagAtlas;

    /// <summary>Local texts under "Data/": one country a line, and name lists whose first tab-separated cell is the name.</summary>
    public string CountryNamesFile = "CountryNames";
    public string CountryNamesHighFile = "CountryNamesHigh";
    public string EnglishNamesMakeFile = "EnglishNamesMake";
    public string EnglishNamesGeneratedFile = "EnglishNamesGenerated";

    [NonSerialized] private readonly Dictionary<string, Sprite> _flagTable = new(StringComparer.Ordinal);

    /// <summary>Every country; those not in <see cref="CountryNamesHigh"/> are the rare ones.</summary>
    public static List<string> CountryNames { get; } = new();

    /// <summary>The common countries.</summary>
    public static List<string> CountryNamesHigh { get; } = new();

    public static List<string> EnglishNamesMake { get; } = new();
    public static List<string> EnglishNamesGenerated { get; } = new();

    /// <summary>Indices of the made names already handed out, in the order of use, joined by ",".</summary>
    public static string UsedNameMake
    {
        get => MakeRecord.Stored;
        set => MakeRecord.Stored = value;
    }

    public static string UsedNameGenerated
    {
        get => GeneratedRecord.Stored;
        set => GeneratedRecord.Stored = value;
    }

    /// <summary>Indices of the made names not handed out yet, ascending; refilled with every index when empty.</summary>
    public static List<int> UnusedNameMake => MakeRecord.Unused(EnglishNamesMake.Count);

    public static List<int> UnusedNameGenerated => GeneratedRecord.Unused(EnglishNamesGenerated.Count);

    public static void AddUsedNameMake(int num) => MakeRecord.Add(num);

    public static void AddUsedNameGenerated(int num) => GeneratedRecord.Add(num);

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance))
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        Fill(CountryNames, Lines(CountryNamesFile));
        Fill(CountryNamesHigh, Lines(CountryNamesHighFile));
        Fill(EnglishNamesMake, FirstCells(EnglishNamesMakeFile));
        Fill(EnglishNamesGenerated, FirstCells(EnglishNamesGeneratedFile));
        _flagTable.Clear();
        if (flagAtlas is null) return;
        var flags = new Sprite[flagAtlas.spriteCount];
        var count = flagAtlas.GetSprites(flags);
        // The atlas hands out copies; of two flags of one name the later one wins.
        for (var i = 0; i < count; i++) _flagTable[flags[i].name.Replace(CloneSuffix, "", StringComparison.Ordinal)] = flags[i];
    }

    /// <summary>Half the time a "Player" handle; otherwise the next unused name of the made list (one time in ten)
    /// or of the generated list, sometimes with "_" and two digits or with four digits, cut to 11 characters.</summary>
    public static string GetRandomName()
    {
        var a = SharedRandom.Range(0, 100);
        if (a <= 49) return GenerateRandomName();
        var made = a <= 59;
        var names = made ? EnglishNamesMake : EnglishNamesGenerated;
        if (names.Count == 0)
        {
            Log.Warning($"IoGameManager: the {(made ? "made" : "generated")} name list is empty; a \"{HandlePrefix}\" handle is used");
            return GenerateRandomName();
        }
        var unused = made ? UnusedNameMake : UnusedNameGenerated;
        var index = unused[SharedRandom.Range(0, unused.Count)];
        if (made) AddUsedNameMake(index);
        else AddUsedNameGenerated(index);

        var name = new StringBuilder(names[index]);
        var b = SharedRandom.Range(0, 100);
        if (b <= 9) name.Append('_').Append(Digit(10)).Append(Digit(10));
        else if (b <= 39)
        {
            for (var i = 0; i < 4; i++) name.Append(Digit(10));
        }
        if (name.Length > MaxNameLength) name.Length = MaxNameLength;
        return name.ToString();
    }

    /// <summary>"Player" and five characters, each a lower-case letter or a digit from 0 to 8 with even odds.</summary>
    public static string GenerateRandomName()
    {
        var name = new StringBuilder(HandlePrefix, MaxNameLength);
        for (var i = 0; i < 5; i++)
            name.Append(SharedRandom.Range(0, 2) == 0 ? (char)('a' + SharedRandom.Range(0, 26)) : Digit(9));
        return name.ToString();
    }

    /// <summary>The device's country three times in ten, a common country six times in ten, otherwise a rare one.</summary>
    public static string GetRandomCountryName()
    {
        var a = SharedRandom.Range(0, 100);
        if (a <= 29) return DeviceManager.CountryName;
        if (a <= 89) return Pick(CountryNamesHigh);
        // Drawn until one is not common; bounded, since the lists may hold no rare country at all.
        for (var i = 0; i < MaxRareCountryDraws && CountryNames.Count > 0; i++)
        {
            var country = Pick(CountryNames);
            if (!CountryNamesHigh.Contains(country)) return country;
        }
        return CountryNames.Count > 0 ? CountryNames[0] : "";
    }

    /// <summary>The flag of a country, or none. Spellings of Reunion and Cote d’Ivoire with accents find the
    /// flags named without them.</summary>
    public static Sprite? GetCountryFlag(string countryName)
    {
        var key = AccentFolding.EqualsIgnoringMarks(countryName, Reunion) ? Reunion : countryName;
        if (AccentFolding.EqualsIgnoringMarks(key, CoteDIvoire)) key = CoteDIvoire;
        if (!EngineObject.Alive(Instance)) return null;
        return Instance!._flagTable.TryGetValue(key, out var flag) && EngineObject.Alive(flag) ? flag : null;
    }

    private static char Digit(int below) => (char)('0' + SharedRandom.Range(0, below));

    private static string Pick(List<string> list) => list.Count > 0 ? list[SharedRandom.Range(0, list.Count)] : "";

    private static void Fill(List<string> list, List<string> items)
    {
        list.Clear();
        list.AddRange(items);
    }

    /// <summary>Every line of the text, empty ones included.</summary>
    private static List<string> Lines(string file) =>
        new(DataManager.GetStringFromLocalText(file).Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'));

    /// <summary>The first tab-separated cell of each line, up to the first line whose first cell is empty.</summary>
    private static List<string> FirstCells(string file)
    {
        var names = new List<string>();
        foreach (var line in Lines(file))
        {
            var cell = line.Split('\t')[0];
            if (cell.Length == 0) break;
            names.Add(cell);
        }
        if (names.Count == 0) Log.Error($"IoGameManager: \"{DataManager.LocalTextFolder}{file}\" holds no names");
        return names;
    }
}
