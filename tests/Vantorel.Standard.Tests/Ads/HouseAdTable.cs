/*
 * Writes the tab-separated table that the house-advertising tests serve or parse: Text puts the
 * head and section lines around rows made by Row, keeping the order given, since a row's position
 * is the index the rotation uses.
 */
using System.Text;

namespace Vantorel.Standard.Tests.Ads;

/// <summary>Builds house-advertisement data texts: a head line, the boost section and the normal section.</summary>
public static class HouseAdTable
{
    /// <summary>
    /// Eight cells in a fixed order; an empty link stays as an empty cell, so the cells behind it
    /// do not shift.
    /// </summary>
    public static string Row(string package, string name, string video = "clip.mp4", string link = "") =>
        $"-\t{package}\t{link}\tios.{name}\thttps://ios.example/{name}\t{video}\t{name}\tabout {name}";

    public static string Text(string videoFolder, IEnumerable<string> boost, IEnumerable<string> normal)
    {
        var text = new StringBuilder();
        text.Append("head\t").Append(videoFolder).Append('\n');
        // The tab after the section name is needed, because a line without one is treated as
        // malformed.
        text.Append("boost\t\n");
        foreach (var row in boost) text.Append(row).Append('\n');
        text.Append("normal\t\n");
        foreach (var row in normal) text.Append(row).Append('\n');
        return text.ToString();
    }
}
