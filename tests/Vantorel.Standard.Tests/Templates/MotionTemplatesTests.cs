/*
 * Makes sure that the motion templates, once registered, can be copied into working objects. Copy
 * loads a template by its path and instantiates it, so registration has to come first. The copies
 * are set up, run together for 60 frames and then checked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Vantorel.Standard.Animation;
using Vantorel.Standard.Cameras;
using Vantorel.Standard.Layout;
using Vantorel.Standard.Templates;
using Vantorel.Standard.Widgets;

namespace Vantorel.Standard.Tests.Templates;

public class MotionTemplatesTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GameObject Copy(string path) => EngineObject.Instantiate(Resources.Load<GameObject>(path)!);

    [Fact]
    public void The_registered_templates_make_working_rigs_widgets_and_layouts()
    {
        MotionTemplates.Register();

        var rig = Copy(MotionTemplates.ChasingCameraPath).GetComponent<ChasingCameraUnit>()!;
        var target = new GameObject("Target");
        target.transform.position = new Vector3(3f, 0f, 0f);
        rig.target = target.transform;
        var dots = Copy(MotionTemplates.PageDotsPath).GetComponent<ListIndicator>()!;
        dots.Init(4);
        // Show takes an index from 0, so 2 lights the third of the four dots.
        dots.Show(2);
        var spinner = Copy(MotionTemplates.SpinnerPath);
        var blink = Copy(MotionTemplates.BlinkingLabelPath).GetComponent<UIBlinkAnimation>()!;
        // The underline may sit on a child of the template, unlike the components looked up on the
        // root below.
        Assert.NotNull(Copy(MotionTemplates.UnderlinedLabelPath).GetComponentInChildren<Underline>());
        Assert.NotNull(Copy(MotionTemplates.BillboardPath).GetComponent<Billboard>());
        Assert.NotNull(Copy(MotionTemplates.ResolutionPanelPath).GetComponent<ResolutionResolver>());
        Assert.NotNull(Copy(MotionTemplates.ShiftedGridPath).GetComponent<GridCellPositioner>());

        // The camera rig needs these frames to reach its target at x = 3, and the spinner to turn
        // away from angle 0.
        _host.RunFrames(60);

        Assert.Equal(3f, rig.transform.position.X, 3);
        Assert.Equal(4, dots.Dots.Count);
        Assert.Equal(2, dots.SelectedIndex);
        Assert.NotEqual(0f, spinner.transform.eulerAngles.Z);
        Assert.True(blink.animating);
    }
}
