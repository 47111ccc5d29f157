using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Assets;

namespace Game.Core.Scenes;

/// <summary>
/// The "CaptureSceneChanger" template: a centred rect (sized to the interface canvas at the capture) with the
/// changer on its root and a cover image stretched over it. The image starts transparent, so it is not in the
/// captured frame, and lets touches through.
/// </summary>
public static class CaptureSceneChangerTemplate
{
    public static void Register() => Resources.Register(SceneChanger.TemplatePath, Build);

    public static GameObject Build()
    {
        var root = new GameObject(SceneChanger.TemplatePath, typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rect = (RectTransform)root.transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        root.AddComponent<CaptureSceneChanger>();

        var cover = new GameObject("Cover", typeof(RectTransform)) { layer = LayerIndex.nUI };
        var coverRect = (RectTransform)cover.transform;
        coverRect.SetParent(rect, false);
        coverRect.anchorMin = Vector2.Zero;
        coverRect.anchorMax = Vector2.One;
        coverRect.offsetMin = coverRect.offsetMax = Vector2.Zero;
        var image = cover.AddComponent<Image>();
        image.color = Color.clear;
        image.raycastTarget = false;
        return root;
    }
}
