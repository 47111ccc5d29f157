using Engine.Core;
using Engine.Testing;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Tests;

/// <summary>The studio's common interface copied from its registered template, as the game's start-up scene does.</summary>
public static class CommonUIFixture
{
    /// <summary>Registers the templates, copies "CommonUI" and runs one frame so it has started.</summary>
    /// <param name="hideLogo">Switches the logo off at once, so taps reach what lies below.</param>
    public static CommonUI Create(TestHost host, bool hideLogo = false)
    {
        StandardSetup.Register();
        var ui = EngineObject.Instantiate(Resources.Load<GameObject>(CommonUILayout.Path)!).GetComponent<CommonUI>()!;
        if (hideLogo) ui.logoScreen!.gameObject.SetActive(false);
        host.RunFrames(1);
        return ui;
    }
}
