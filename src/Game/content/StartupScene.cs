using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Vantorel.Standard.Screens;

namespace Game.Content;

/// <summary>The first scene ("Startup", build index 0): the studio's logo screen and the start-up loader.</summary>
public static class StartupScene
{
    public static readonly Color LogoBackground = new(0.07f, 0.08f, 0.12f);

    public static void Build(Scene scene)
    {
        var logo = UIBuilder.Canvas("LogoScreen");
        logo.AddComponent<LogoScreen>();
        var background = UIBuilder.Stretched(logo.transform, "Background").AddComponent<Image>();
        background.color = LogoBackground;
        var label = UIBuilder.Stretched(logo.transform, "Name").AddComponent<Text>();
        label.text = "VANTOREL";
        label.fontSize = 120;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        label.raycastTarget = false;

        new GameObject("Loader").AddComponent<Loader>();
    }
}
