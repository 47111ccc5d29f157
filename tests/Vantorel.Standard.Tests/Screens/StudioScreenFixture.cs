using Engine.Core;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;
using Vantorel.Standard.Atlas;
using Vantorel.Standard.Management;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Tests.Screens;

/// <summary>
/// The common interface, the game manager, a publish manager, the character atlas and a game canvas with one studio
/// screen copied from its template.
/// </summary>
public static class StudioScreenFixture
{
    /// <summary>Copies the template at <paramref name="path"/> over a fresh canvas and runs a frame so it has started.</summary>
    public static T Open<T>(TestHost host, string path) where T : Component
    {
        CommonUIFixture.Create(host, hideLogo: true);
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("Publish").AddComponent<PublishManager>();
        CharacterAtlasTemplate.Register();
        EngineObject.Instantiate(Resources.Load<GameObject>(CharacterAtlasTemplate.Path)!);
        var canvas = SceneKit.Canvas("Game Canvas");
        var screen = EngineObject.Instantiate(Resources.Load<GameObject>(path)!, canvas.transform).GetComponent<T>()!;
        host.RunFrames(1);
        return screen;
    }

    public static RectTransform Rect(Component component) => (RectTransform)component.transform;
}
