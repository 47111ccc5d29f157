using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Behaviours;

namespace Game.Toolkit.Images;

/// <summary>An interface object drawn by an image: a handle on the first image on the object or below it.</summary>
public class ImageBehaviour : RectTransformBehaviour
{
    [NonSerialized] protected Image? image;

    /// <summary>Creation step: the rect transform, then the image is looked up again (each run refreshes it).</summary>
    protected override void Awake()
    {
        base.Awake();
        image = GetComponentInChildren<Image>();
    }

    /// <summary>Shows <paramref name="sprite"/> in the image; null clears the picture. Nothing without an image.</summary>
    public void Set(Sprite? sprite)
    {
        if (EngineObject.Alive(image)) image!.sprite = sprite;
    }

    /// <summary>The image found at creation, or null.</summary>
    public Image? Image() => EngineObject.Alive(image) ? image : null;
}
