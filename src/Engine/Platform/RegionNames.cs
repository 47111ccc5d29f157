/*
 * Turns two-letter region codes into English names, and lists those names, from one string
 * constant compiled into the program. The first use of either public member makes the lazy field
 * run Parse, which splits the string into a dictionary for lookups by code and an array for
 * listing. Later calls share that one result, so the text is parsed once and no call order is
 * needed. Lookups upper-case the code first, because the dictionary compares ordinally against the
 * upper-case codes in the string.
 */
namespace Engine.Platform;

/// <summary>
/// English names of the regions by their two-letter code (ISO 3166-1). The game runs with invariant globalization,
/// which carries no region data, so the names the game shows or stores come from this table.
/// </summary>
public static class RegionNames
{
    /// <summary>
    /// Entries are separated by "|", and each is two upper-case letters, one colon and the name.
    /// Parse finds the parts by position and does not check them, so a name must not hold "|", and
    /// a "|" after the last entry would give an empty entry that makes the slicing throw. Keep new
    /// entries in code order, since nothing sorts them later.
    /// </summary>
    private const string Table =
        "AD:Andorra|AE:United Arab Emirates|AF:Afghanistan|AG:Antigua & Barbuda|AI:Anguilla|AL:Albania|AM:Armenia|" +
        "AO:Angola|AQ:Antarctica|AR:Argentina|AS:American Samoa|AT:Austria|AU:Australia|AW:Aruba|AX:Åland Islands|" +
        "AZ:Azerbaijan|BA:Bosnia & Herzegovina|BB:Barbados|BD:Bangladesh|BE:Belgium|BF:Burkina Faso|BG:Bulgaria|" +
        "BH:Bahrain|BI:Burundi|BJ:Benin|BL:St. Barthélemy|BM:Bermuda|BN:Brunei|BO:Bolivia|BQ:Caribbean Netherlands|" +
        "BR:Brazil|BS:Bahamas|BT:Bhutan|BV:Bouvet Island|BW:Botswana|BY:Belarus|BZ:Belize|CA:Canada|" +
        "CC:Cocos (Keeling) Islands|CD:Congo (DRC)|CF:Central African Republic|CG:Congo|CH:Switzerland|" +
        "CI:Côte d’Ivoire|CK:Cook Islands|CL:Chile|CM:Cameroon|CN:China|CO:Colombia|CR:Costa Rica|CU:Cuba|" +
        "CV:Cabo Verde|CW:Curaçao|CX:Christmas Island|CY:Cyprus|CZ:Czechia|DE:Germany|DJ:Djibouti|DK:Denmark|" +
        "DM:Dominica|DO:Dominican Republic|DZ:Algeria|EC:Ecuador|EE:Estonia|EG:Egypt|EH:Western Sahara|ER:Eritrea|" +
        "ES:Spain|ET:Ethiopia|FI:Finland|FJ:Fiji|FK:Falkland Islands|FM:Micronesia|FO:Faroe Islands|FR:France|" +
        "GA:Gabon|GB:United Kingdom|GD:Grenada|GE:Georgia|GF:French Guiana|GG:Guernsey|GH:Ghana|GI:Gibraltar|" +
        "GL:Greenland|GM:Gambia|GN:Guinea|GP:Guadeloupe|GQ:Equatorial Guinea|GR:Greece|" +
        "GS:South Georgia & South Sandwich Islands|GT:Guatemala|GU:Guam|GW:Guinea-Bissau|GY:Guyana|HK:Hong Kong SAR|" +
        "HM:Heard & McDonald Islands|HN:Honduras|HR:Croatia|HT:Haiti|HU:Hungary|ID:Indonesia|IE:Ireland|IL:Israel|" +
        "IM:Isle of Man|IN:India|IO:British Indian Ocean Territory|IQ:Iraq|IR:Iran|IS:Iceland|IT:Italy|JE:Jersey|" +
        "JM:Jamaica|JO:Jordan|JP:Japan|KE:Kenya|KG:Kyrgyzstan|KH:Cambodia|KI:Kiribati|KM:Comoros|KN:St. Kitts & Nevis|" +
        "KP:North Korea|KR:Korea|KW:Kuwait|KY:Cayman Islands|KZ:Kazakhstan|LA:Laos|LB:Lebanon|LC:St. Lucia|" +
        "LI:Liechtenstein|LK:Sri Lanka|LR:Liberia|LS:Lesotho|LT:Lithuania|LU:Luxembourg|LV:Latvia|LY:Libya|" +
        "MA:Morocco|MC:Monaco|MD:Moldova|ME:Montenegro|MF:St. Martin|MG:Madagascar|MH:Marshall Islands|" +
        "MK:North Macedonia|ML:Mali|MM:Myanmar|MN:Mongolia|MO:Macao SAR|MP:Northern Mariana Islands|MQ:Martinique|" +
        "MR:Mauritania|MS:Montserrat|MT:Malta|MU:Mauritius|MV:Maldives|MW:Malawi|MX:Mexico|MY:Malaysia|" +
        "MZ:Mozambique|NA:Namibia|NC:New Caledonia|NE:Niger|NF:Norfolk Island|NG:Nigeria|NI:Nicaragua|" +
        "NL:Netherlands|NO:Norway|NP:Nepal|NR:Nauru|NU:Niue|NZ:New Zealand|OM:Oman|PA:Panama|PE:Peru|" +
        "PF:French Polynesia|PG:Papua New Guinea|PH:Philippines|PK:Pakistan|PL:Poland|PM:St. Pierre & Miquelon|" +
        "PN:Pitcairn Islands|PR:Puerto Rico|PS:Palestinian Territories|PT:Portugal|PW:Palau|PY:Paraguay|QA:Qatar|" +
        "RE:Réunion|RO:Romania|RS:Serbia|RU:Russia|RW:Rwanda|SA:Saudi Arabia|SB:Solomon Islands|SC:Seychelles|" +
        "SD:Sudan|SE:Sweden|SG:Singapore|SH:St. Helena|SI:Slovenia|SJ:Svalbard & Jan Mayen|SK:Slovakia|" +
        "SL:Sierra Leone|SM:San Marino|SN:Senegal|SO:Somalia|SR:Suriname|SS:South Sudan|ST:São Tomé & Príncipe|" +
        "SV:El Salvador|SX:Sint Maarten|SY:Syria|SZ:Eswatini|TC:Turks & Caicos Islands|TD:Chad|" +
        "TF:French Southern Territories|TG:Togo|TH:Thailand|TJ:Tajikistan|TK:Tokelau|TL:Timor-Leste|" +
        "TM:Turkmenistan|TN:Tunisia|TO:Tonga|TR:Türkiye|TT:Trinidad & Tobago|TV:Tuvalu|TW:Taiwan|TZ:Tanzania|" +
        "UA:Ukraine|UG:Uganda|UM:U.S. Outlying Islands|US:United States|UY:Uruguay|UZ:Uzbekistan|VA:Vatican City|" +
        "VC:St. Vincent & Grenadines|VE:Venezuela|VG:British Virgin Islands|VI:U.S. Virgin Islands|VN:Vietnam|" +
        "VU:Vanuatu|WF:Wallis & Futuna|WS:Samoa|YE:Yemen|YT:Mayotte|ZA:South Africa|ZM:Zambia|ZW:Zimbabwe";

    /// <summary>
    /// The default Lazy mode lets one thread run Parse while others wait for its result. It also
    /// keeps an exception, so a malformed entry would fail every later lookup of a two-letter code,
    /// not just the first.
    /// </summary>
    private static readonly Lazy<(Dictionary<string, string> ByCode, string[] Names)> Data = new(Parse);

    /// <summary>Every region's English name, once each, in the order of their codes.</summary>
    public static IReadOnlyList<string> EnglishNames => Data.Value.Names;

    /// <summary>The English name of a two-letter region code (any case); false for a code the table does not hold.</summary>
    public static bool TryGetEnglishName(string? code, out string name)
    {
        name = "";
        // Null or a length other than two ends here without touching the table. Otherwise "de"
        // becomes "DE" and finds "Germany". The invariant upper-casing keeps the result
        // independent of the current culture. Use the name only when the answer is true.
        return code is { Length: 2 } && Data.Value.ByCode.TryGetValue(code.ToUpperInvariant(), out name!);
    }

    private static (Dictionary<string, string>, string[]) Parse()
    {
        var byCode = new Dictionary<string, string>(StringComparer.Ordinal);
        var names = new List<string>();
        foreach (var entry in Table.Split('|'))
        {
            var code = entry[..2];
            // Index 2 is the colon, which is skipped: "AD:Andorra" gives "AD" and "Andorra".
            var name = entry[3..];
            // With a repeated code the later entry wins here, while the earlier name stays in the
            // list.
            byCode[code] = name;
            // A name shared by several codes is listed once, at its first place. The linear search
            // is cheap enough for a short table parsed once.
            if (!names.Contains(name)) names.Add(name);
        }
        return (byCode, names.ToArray());
    }
}
