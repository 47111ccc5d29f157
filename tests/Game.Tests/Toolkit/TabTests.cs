/*
 * Checks how a TabController passes the selection between its tabs. Group builds three
 * RecordingTabs in a row, with or without a controller above them, and runs one frame so that the
 * start step has passed. Taps go in through the host's input and take effect in the frames that
 * follow. The tabs write what they are told into one shared list, so a test can check the order of
 * messages across tabs as well as the controller's current tab.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing.UI;
using Game.Tests.Fixtures;
using Game.Toolkit.Tabs;

namespace Game.Tests.Toolkit;

public class TabTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly List<string> _heard = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A tab that records what its group tells it.</summary>
    private sealed class RecordingTab : TabBehaviour
    {
        /// <summary>
        /// Has to be set before the tab is first told anything, since both overrides write to it
        /// without a null check.
        /// </summary>
        public List<string>? heard;

        public override void OnSelect()
        {
            base.OnSelect();
            heard!.Add("select " + name);
        }

        public override void Unselect() => heard!.Add("unselect " + name);
    }

    /// <summary>A group of three tabs in a row under a controller; the first is the default when asked.</summary>
    private (TabController Controller, RecordingTab[] Tabs) Group(bool withDefault, bool withController = true)
    {
        var canvas = Ui.Canvas("ui");
        var group = new GameObject("group", typeof(RectTransform)) { layer = 5 };
        group.transform.SetParent(canvas.transform, false);
        // Held inactive while it is built, so the default tab and the shared list are in place
        // before the controller starts and selects.
        group.SetActive(false);
        var controller = withController ? group.AddComponent<TabController>() : null;
        var tabs = new RecordingTab[3];
        for (var i = 0; i < 3; i++)
        {
            // The centres lie at -350, 0 and 350 and each tab is 300 wide, which leaves gaps of
            // 50, so a tap on one centre cannot hit a neighbour.
            tabs[i] = Ui.Button<RecordingTab>(group.transform, $"tab{i}", new Vector2(-350 + 350 * i, 0), new Vector2(300, 150));
            tabs[i].heard = _heard;
        }
        // Asking for a default needs a controller; without one this line throws.
        if (withDefault) controller!.m_default = tabs[0];
        group.SetActive(true);
        _host.RunFrames(1);
        return (controller!, tabs);
    }

    [Fact]
    public void TheDefaultTabIsSelectedAtStartAndATappedTabTakesTheSelectionFromIt()
    {
        var (controller, tabs) = Group(withDefault: true);
        Assert.Same(tabs[0], controller.current);
        Assert.Equal(["select tab0"], _heard);

        _host.Input.Tap(tabs[2].Transform!);
        _host.RunFrames(3);
        Assert.Same(tabs[2], controller.current);
        // The old tab is told before the new one.
        Assert.Equal(["select tab0", "unselect tab0", "select tab2"], _heard);

        _host.Input.Tap(tabs[1].Transform!).Tap(tabs[1].Transform!);
        _host.RunFrames(5);
        Assert.Same(tabs[1], controller.current);
        // selecting the selected tab again tells it again and unselects nothing
        Assert.Equal(["select tab0", "unselect tab0", "select tab2", "unselect tab2", "select tab1", "select tab1"], _heard);

        // Selecting null is ignored and does not clear the selection.
        controller.Select(null);
        Assert.Same(tabs[1], controller.current);
    }

    [Fact]
    public void WithoutADefaultNothingIsSelectedUntilTheFirstTapWhichUnselectsNothing()
    {
        var (controller, tabs) = Group(withDefault: false);
        Assert.Null(controller.current);

        _host.Input.Tap(tabs[1].Transform!);
        _host.RunFrames(3);

        Assert.Same(tabs[1], controller.current);
        Assert.Equal(["select tab1"], _heard);
    }

    [Fact]
    public void ATabWithoutAControllerAboveItDoesNothingWhenTapped()
    {
        var (_, tabs) = Group(withDefault: false, withController: false);

        _host.Input.Tap(tabs[0].Transform!);
        _host.RunFrames(3);

        Assert.Empty(_heard);
        // OnPush still returns true although there is no controller to pass the selection to.
        Assert.True(tabs[0].OnPush());
    }
}
