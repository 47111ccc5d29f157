/*
 * Checks two small widgets, the billboard that takes on the camera's rotation and the list
 * indicator that shows a row of page dots. The indicator gets its dots in two ways: Init copies
 * them from a template, or it takes over images already placed below it. Show and Move then choose
 * the lit dot.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;
using Vantorel.Standard.Widgets;

namespace Vantorel.Standard.Tests.Widgets;

public class WidgetTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABillboardMadeBeforeAnyCameraFindsTheMainCameraLaterAndFacesTheWayItLooks()
    {
        var board = new GameObject("Board").AddComponent<Billboard>();
        board.transform.position = new Vector3(3f, 1f, 0f);
        // With no camera to follow, the billboard has to get through a frame unturned and look
        // again later.
        _host.RunFrames(1);
        Assert.Equal(Quaternion.Identity, board.transform.rotation);

        var camera = SceneKit.GameplayCamera();
        camera.transform.rotation = QuaternionUtil.Euler(20f, 45f, 0f);
        _host.RunFrames(1);

        // The board stands off to the side, so matching the camera's forward and up directions
        // shows that it copies the view direction and does not turn towards the camera's position.
        Assert.True(Vector3.Distance(camera.transform.forward, board.transform.forward) < 1e-5f);
        Assert.True(Vector3.Distance(camera.transform.up, board.transform.up) < 1e-5f);
        Assert.Equal(new Vector3(3f, 1f, 0f), board.transform.position);
    }

    [Fact]
    public void PageDotsAreMadeOnceLightOneDotAndStopAtEitherEnd()
    {
        var canvas = SceneKit.Canvas().transform;
        var template = SceneKit.Image(canvas, "Dot", Vector2.Zero, new Vector2(20f, 20f), Color.white).gameObject;
        var dots = SceneKit.Element(canvas, "Dots", Vector2.Zero, new Vector2(200f, 20f)).gameObject.AddComponent<ListIndicator>();
        dots.IndicatorObject = template;
        dots.selectedColor = Color.red;
        dots.deselectedColor = Color.grey;

        dots.Init(4);
        // A second Init neither adds nor removes dots, so there are still four. The template hangs
        // under the canvas and is not among them.
        dots.Init(3);
        Assert.Equal(4, dots.transform.childCount);
        Assert.False(template.activeSelf);

        dots.Show(3);
        // The last of four dots is index 3, so this move has nowhere to go and the selection does
        // not wrap round to 0.
        dots.Move(true);
        Assert.Equal([Color.grey, Color.grey, Color.grey, Color.red], dots.Dots.Select(d => d.color));
        dots.Show(0);
        dots.Move(false);
        Assert.Equal(0, dots.SelectedIndex);
        Assert.Equal(Color.red, dots.Dots[0].color);
        dots.Move(true);
        Assert.Equal([Color.grey, Color.red, Color.grey, Color.grey], dots.Dots.Select(d => d.color));
    }

    [Fact]
    public void PreparedDotsAreTheActiveImagesBelowTheObject()
    {
        var canvas = SceneKit.Canvas().transform;
        var row = SceneKit.Element(canvas, "Dots", Vector2.Zero, new Vector2(200f, 20f));
        for (var i = 0; i < 3; i++) SceneKit.Image(row, "Dot" + i, Vector2.Zero, new Vector2(20f, 20f), Color.white);
        row.GetChild(2).gameObject.SetActive(false);
        // UsePrepared has to be set before the component wakes, so the row is off while it is
        // added.
        row.gameObject.SetActive(false);
        var dots = row.gameObject.AddComponent<ListIndicator>();
        dots.UsePrepared = true;
        row.gameObject.SetActive(true);

        // The requested 9 has no effect with prepared dots: the two active images count, the
        // inactive third is left out and no dot is created.
        dots.Init(9);
        Assert.Equal(2, dots.ListNum);
        Assert.Equal(3, row.childCount);
    }
}
