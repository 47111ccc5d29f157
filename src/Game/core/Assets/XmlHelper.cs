using System.Xml;
using Engine.Diagnostics;
using Game.Screens.Toolbox;

namespace Game.Core.Assets;

/// <summary>Reads values out of XML documents; every missing piece answers null or 0.</summary>
public static class XmlHelper
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>A document loaded from <paramref name="text"/>; null for null. Malformed text throws the parser's <see cref="XmlException"/>.</summary>
    public static XmlDocument? Parse(string? text)
    {
        if (text is null) return null;
        var document = new XmlDocument { XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), Settings);
        document.Load(reader);
        return document;
    }

    public static string? GetAttribute(XmlNode? node, string? name)
    {
        if (node is null || name is null) return null;
        return node.Attributes?[name]?.Value;
    }

    /// <summary>The inner text of the first node the path selects below <paramref name="node"/>.</summary>
    public static string? GetText(XmlNode? node, string? xpath)
    {
        if (node is null || xpath is null) return null;
        return node.SelectSingleNode(xpath)?.InnerText;
    }

    /// <summary>The selected node's text as an integer; 0 when missing or empty, 0 with a log line when not an integer.</summary>
    public static int GetInt(XmlNode? node, string? xpath)
    {
        if (node is null || string.IsNullOrEmpty(xpath)) return 0;
        var text = node.SelectSingleNode(xpath)?.InnerText;
        if (text is null) return 0;
        if (Utility.IsInteger(text)) return int.Parse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
        if (text.Length > 0) Log.Warning("정수가 아닙니다. : " + text);
        return 0;
    }
}
