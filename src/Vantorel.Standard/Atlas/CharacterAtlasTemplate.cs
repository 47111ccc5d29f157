/*
 * Register hands Build to Resources under Path; Build draws one soft circle per entry of Colours
 * and gives them all, as a single atlas, to a SpriteAtlasManager on a new object.
 */
using Engine.Core;
using Engine.Rendering;

namespace Vantorel.Standard.Atlas;

/// <summary>
/// The sprite atlas manager template: its atlas holds the character previews "01" to "04", round faces drawn
/// in code in the characters' colours.
/// </summary>
public static class CharacterAtlasTemplate
{
    public const string Path = "Vantorel/SpriteAtlasManager";
    public const int PreviewSize = 128;

    /// <summary>
    /// Order sets the numbering: entry 0 becomes preview "01", and a colour added here also raises
    /// CharacterCount.
    /// </summary>
    private static readonly Color[] Colours =
    [
        new(0.98f, 0.76f, 0.22f), new(0.35f, 0.7f, 0.95f), new(0.95f, 0.42f, 0.5f), new(0.45f, 0.82f, 0.45f),
    ];

    public static int CharacterCount => Colours.Length;

    public static void Register() => Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("SpriteAtlasManager");
        var previews = new List<Sprite>();
        for (var i = 0; i < Colours.Length; i++)
        {
            // Must keep the two-digit form that SpriteAtlasManager.GetCharacterPreview looks up; i
            // = 0 gives "01", so character numbers start at 1.
            var name = (i + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
            var texture = Texture2D.FromPixels(PreviewSize, PreviewSize, TextureGenerator.SoftCircle(PreviewSize, Colours[i], 0.06f), name);
            previews.Add(Sprite.Create(texture, PreviewSize));
        }
        root.AddComponent<SpriteAtlasManager>().spriteAtlas = new SpriteAtlas("Characters", previews);
        return root;
    }
}
