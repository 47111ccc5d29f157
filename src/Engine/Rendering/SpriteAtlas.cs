using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A named set of sprites packed together. <see cref="GetSprites"/> hands out copies, named as copies are
/// ("name(Clone)"), so what a caller changes stays its own.
/// </summary>
public class SpriteAtlas : EngineObject
{
    private readonly Sprite[] _sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        this.name = name;
        _sprites = sprites.ToArray();
    }

    public int spriteCount => _sprites.Length;

    /// <summary>Fills <paramref name="sprites"/> with copies of the atlas's sprites (as many as fit); returns how many.</summary>
    public int GetSprites(Sprite[] sprites)
    {
        var n = Math.Min(sprites.Length, _sprites.Length);
        for (var i = 0; i < n; i++) sprites[i] = Instantiate(_sprites[i]);
        return n;
    }

    /// <summary>A copy of the first sprite of that name, or none.</summary>
    public Sprite? GetSprite(string name)
    {
        foreach (var s in _sprites)
        {
            if (s.name == name) return Instantiate(s);
        }
        return null;
    }
}
