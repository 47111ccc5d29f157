using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Fixtures;

/// <summary>A transparent cover image on a child of the given object, as the changer template has.</summary>
public static class UIBuilderProbe
{
    public static Image Cover(GameObject owner)
    {
        var child = new GameObject("Cover", typeof(RectTransform));
        child.transform.SetParent(owner.transform, false);
        var image = child.AddComponent<Image>();
        image.color = Color.clear;
        return image;
    }
}
