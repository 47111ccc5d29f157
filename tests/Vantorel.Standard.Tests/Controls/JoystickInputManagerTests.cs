/*
 * Checks how JoystickInputManager turns a press and drag into a direction and a force between 0
 * and 1. Input steps are queued first and then used up one per frame, so each frame run matches
 * one step of the queue. The tests cover a centre fixed at the press, a centre that trails the
 * pointer, and the on-screen picture from the template. Callbacks are written to a list as text,
 * which lets their order be compared as well as their values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Vantorel.Standard.Controls;
using Vantorel.Standard.Screens;
using Vantorel.Standard.Tests.Screens;

namespace Vantorel.Standard.Tests.Controls;

public class JoystickInputManagerTests : IDisposable
{
    private static readonly Vector2 Centre = new(300f, 500f);
    private readonly TestHost _host = new();
    private readonly List<string> _calls = new();

    public JoystickInputManagerTests()
    {
        _host.Renderer.Width = 1080;
        _host.Renderer.Height = 1920;
        // One frame runs after the screen size is set and before a joystick exists. The width of
        // 1080 is what the radius of 216, a fifth of it, rests on.
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private JoystickInputManager Create(bool fixedCenter = true)
    {
        var joystick = new GameObject("Joystick").AddComponent<JoystickInputManager>();
        joystick.fixedCenter = fixedCenter;
        // Values are rounded to two places in the text, so small float errors do not break the
        // comparison of calls.
        joystick.ChangeDirectionAction = d => _calls.Add($"direction {d.X:0.##},{d.Y:0.##}");
        joystick.ChangeForceAction = f => _calls.Add($"force {f:0.##}");
        joystick.ChangeValueAction = v => _calls.Add($"value {v.X:0.##},{v.Y:0.##}");
        return joystick;
    }

    /// <summary>Runs one frame of the queued input and answers the joystick's reading after it, the force to four places.</summary>
    private (Vector3 Direction, float Force) Frame(JoystickInputManager joystick)
    {
        _host.RunFrames(1);
        return (joystick.Direction, Round(joystick.Force));
    }

    private static float Round(float force) => MathF.Round(force, 4);

    /// <summary>
    /// Mouse and touch must give the same readings. A drag of 108 px is 108 / 216 = 0.5, and one of
    /// 300 px is past the radius, so the force stops at 1 while the direction keeps unit length.
    /// The press itself and the release both read zero.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFixedCentreMeasuresTheDragFromWhereThePressBegan(bool touch)
    {
        var joystick = Create();
        Assert.Equal(216f, joystick.FixedRadius, 3);

        if (touch) _host.Input.TouchBegin(0, Centre).TouchMove(0, Centre + new Vector2(108f, 0f)).TouchMove(0, Centre + new Vector2(0f, -300f)).TouchEnd(0, Centre);
        else _host.Input.MouseDown(Centre).MouseMove(Centre + new Vector2(108f, 0f)).MouseMove(Centre + new Vector2(0f, -300f)).MouseUp(Centre);

        Assert.Equal((Vector3.Zero, 0f), Frame(joystick));
        Assert.Equal(new Vector3(Centre, 0f), joystick.TouchCenter);
        Assert.Equal((Vector3.UnitX, 0.5f), Frame(joystick));
        Assert.Equal((-Vector3.UnitY, 1f), Frame(joystick));
        Assert.Equal((Vector3.Zero, 0f), Frame(joystick));
    }

    /// <summary>
    /// The four frames are a wait, a press, a drag of 54 px (54 / 216 = 0.25) and a release. Three
    /// calls are due in each, in the order direction, force, value, where the value is the
    /// direction times the force.
    /// </summary>
    [Fact]
    public void TheFixedCentreCallsBackEveryFrameInOrderAlsoWithNothingPressed()
    {
        var joystick = Create();
        _host.Input.Wait().MouseDown(Centre).MouseMove(Centre + new Vector2(0f, 54f)).MouseUp(Centre + new Vector2(0f, 54f));

        _host.RunFrames(4);

        Assert.Equal([
            "direction 0,0", "force 0", "value 0,0",
            "direction 0,0", "force 0", "value 0,0",
            "direction 0,1", "force 0.25", "value 0,0.25",
            "direction 0,0", "force 0", "value 0,0",
        ], _calls);
    }

    /// <summary>
    /// Distances are taken from the current centre, so a moved centre changes what the next pointer
    /// position means. The pointer at 240 px reads as 100 px because the centre has meanwhile
    /// jumped to 140 px.
    /// </summary>
    [Fact]
    public void AMovableCentreTrailsThePointerAndCallsNothing()
    {
        var joystick = Create(fixedCenter: false);
        _host.Input.MouseDown(Centre).MouseMove(Centre + new Vector2(100f, 0f)).MouseMove(Centre + new Vector2(150f, 0f))
            .MouseMove(Centre + new Vector2(140f, 0f)).MouseMove(Centre + new Vector2(240f, 0f)).MouseUp(Centre);

        Frame(joystick);
        // 100 px of 216: under half the reach, the centre stays.
        Assert.Equal((Vector3.UnitX, Round(100f / 216f)), Frame(joystick));
        Assert.Equal(new Vector3(Centre, 0f), joystick.TouchCenter);
        // 150 px gives 0.69: the centre moves onto the pointer at the end of the frame.
        Assert.Equal(Round(150f / 216f), Frame(joystick).Force);
        Assert.Equal(new Vector3(Centre + new Vector2(150f, 0f), 0f), joystick.TouchCenter);
        // Ten pixels back is nearer than the last frame's distance: the centre jumps to the pointer.
        Assert.Equal((Vector3.Zero, 0f), Frame(joystick));
        Assert.Equal(new Vector3(Centre + new Vector2(140f, 0f), 0f), joystick.TouchCenter);
        Assert.Equal((Vector3.UnitX, Round(100f / 216f)), Frame(joystick));
        Assert.Equal((Vector3.Zero, 0f), Frame(joystick));
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The force is measured against 216 px but the knob travels 200 units, so the two must not be
    /// mixed. The drag of 400 px is capped and puts the knob at -200. The drag of (60, 80) is 100
    /// px long and puts it at about (55.6, 74.1).
    /// </summary>
    [Fact]
    public void TheTemplatesPictureAppearsAtThePressAndTheKnobTravelsTheRadiusAtFullForce()
    {
        // The common interface must exist before the canvas position is asked for, and its logo is
        // off so that the press reaches the joystick.
        CommonUIFixture.Create(_host, hideLogo: true);
        var joystick = EngineObject.Instantiate(Resources.Load<GameObject>(JoystickTemplate.Path)!).GetComponent<JoystickInputManager>()!;
        var basePicture = joystick.baseUI!;
        var near = new Vector2Tolerance(0.01f);

        _host.Input.MouseDown(Centre).MouseMove(Centre + new Vector2(-400f, 0f)).MouseMove(Centre + new Vector2(60f, 80f)).MouseUp(Centre);
        _host.RunFrames(1);
        Assert.True(basePicture.gameObject.activeInHierarchy);
        // On a 1080 x 1920 screen a canvas unit is a pixel, counted from the middle.
        Assert.Equal(new Vector2(300f - 540f, 500f - 960f), basePicture.anchoredPosition, near);
        Assert.Equal(CommonUI.GetCanvasPosByScreenPos(new Vector3(Centre, 0f)), basePicture.anchoredPosition, near);

        _host.RunFrames(1);
        Assert.Equal(new Vector2(-200f, 0f), new Vector2(joystick.joystickUI!.localPosition.X, joystick.joystickUI.localPosition.Y), near);
        _host.RunFrames(1);
        Assert.Equal(new Vector2(200f * 60f / 216f, 200f * 80f / 216f), new Vector2(joystick.joystickUI.localPosition.X, joystick.joystickUI.localPosition.Y), near);

        // The release hides the picture in the same frame that handles it.
        _host.RunFrames(1);
        Assert.False(basePicture.gameObject.activeInHierarchy);
    }
}
