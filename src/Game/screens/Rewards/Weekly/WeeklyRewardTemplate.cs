/*
 * Builds the weekly reward popup in code. Build gets the root and panel from RewardTemplates, has
 * Tile add one tile per day, then hands the claim button's transform to the root's WeeklyReward.
 * Each tile ends with a WeeklyRewardDaily holding its day, gold, frame and check mark, which that
 * component later switches on.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Art;
using Game.Screens.Rewards;
using static Game.Content.Scenes.UIBuilder;
using static Vantorel.Standard.Content.StandardElements;

namespace Game.Screens.Rewards.Weekly;

/// <summary>"WeeklyReward": seven day tiles (four over three), each with its gold, a gold frame for the current and
/// claimed days and a check mark for the claimed ones, and the claim button under them.</summary>
internal static class WeeklyRewardTemplate
{
    public static readonly Vector2 PanelSize = new(980f, 1320f);
    public static readonly Vector2 TileSize = new(210f, 270f);
    /// <summary>
    /// Indexed by day - 1, so it needs at least WeeklyReward.Days entries or Build throws.
    /// </summary>
    public static readonly int[] DayGold = [100, 150, 200, 250, 300, 400, 800];

    public static GameObject Build()
    {
        var (root, panel) = RewardTemplates.Popup<WeeklyReward>(WeeklyReward.Path, "DAILY REWARD", PanelSize);
        for (var day = 1; day <= WeeklyReward.Days; day++)
        {
            var top = day <= 4;
            var column = top ? day - 1 : day - 5;
            // Both rows are centred on x = 0: days 1 to 4 run from -345 to 345, days 5 to 7 from
            // -230 to 230. The 230 step leaves 20 units between tiles.
            var x = top ? -345f + column * 230f : -230f + column * 230f;
            Tile(panel, day, DayGold[day - 1], new Vector2(x, top ? 250f : -50f));
        }
        var claim = Button<ButtonWeeklyClaim>(panel, "Claim", "CLAIM", GameArt.Button, new Vector2(0f, -460f), new Vector2(560f, 170f));
        root.GetComponent<WeeklyReward>()!.m_buttonClaim = (RectTransform)claim.transform;
        return root;
    }

    private static void Tile(Transform panel, int day, int gold, Vector2 position)
    {
        var tile = Element(panel, "Day" + day, position, TileSize);
        var active = Element(tile, "Active", Vector2.Zero, TileSize).gameObject;
        var frame = active.AddComponent<Image>();
        frame.color = RewardArt.DayActive;
        frame.cornerRadius = 32f;
        frame.raycastTarget = false;
        active.SetActive(false);
        // Being 20 units smaller than the frame, the face leaves a 10-unit rim of it on each side.
        var face = Element(tile, "Face", Vector2.Zero, TileSize - new Vector2(20f, 20f)).gameObject.AddComponent<Image>();
        face.color = RewardArt.DayTile;
        face.cornerRadius = 24f;
        face.raycastTarget = false;
        Label(tile, "Name", "DAY " + day, new Vector2(0f, 95f), new Vector2(200f, 60f), 44, GameArt.TextDark);
        RewardTemplates.CoinAmount(tile, gold.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0f, -20f), 100f, 48);
        var check = Picture(tile, "Check", RewardArt.CheckPath, new Vector2(50f, -60f), new Vector2(110f, 110f)).gameObject;
        // WeeklyRewardDaily.Is reads this active state, so a new tile counts as unclaimed until
        // Check runs.
        check.SetActive(false);
        var daily = tile.gameObject.AddComponent<WeeklyRewardDaily>();
        daily.nDaily = day;
        daily.nGold = gold;
        daily.m_active = active;
        daily.m_check = check;
    }
}
