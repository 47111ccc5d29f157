/*
 * Checks how a BaseUI host creates screens from its prefab list, finds and shows them by class,
 * and passes on the back key. Template registers and loads a small screen prefab, and MakeHost
 * puts such prefabs on a canvas and wakes it. The screens write their Init and back calls to a
 * shared static list, which the tests compare in order.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Tests.Screens;

public class BaseUITests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Static because the engine creates the screens and they hold no reference to the test. The
    /// constructor empties it, and xUnit runs the tests of one class one after another, so entries
    /// do not mix.
    /// </summary>
    private static readonly List<string> Events = new();

    public BaseUITests() => Events.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Init here only records the call, so when screens are found switched off after the host's
    /// Init, the host did it.
    /// </summary>
    private abstract class RecordingScreen : BaseScreen
    {
        public override void Init() => Events.Add($"init {name}");
        public override void OnClickBackButton() => Events.Add($"back {name}");
    }

    private sealed class ScreenA : RecordingScreen;
    private sealed class ScreenB : RecordingScreen;
    private sealed class ScreenC : RecordingScreen;
    private sealed class Unused : RecordingScreen;
    private sealed class Host : BaseUI;

    /// <summary>
    /// The 10 by 10 size differs from the canvas, so the host has to stretch the screen itself.
    /// </summary>
    private static GameObject Template<T>(string name) where T : BaseScreen
    {
        Resources.Register(name, () =>
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.AddComponent<T>();
            ((RectTransform)go.transform).sizeDelta = new System.Numerics.Vector2(10f, 10f);
            return go;
        });
        return Resources.Load<GameObject>(name)!;
    }

    /// <summary>
    /// The canvas is off until the list is filled, because the host creates its screens on waking.
    /// </summary>
    private static Host MakeHost(params GameObject[] templates)
    {
        var canvas = SceneKit.Canvas("Host canvas");
        canvas.gameObject.SetActive(false);
        var host = canvas.gameObject.AddComponent<Host>();
        host.screenPrefabs.AddRange(templates);
        canvas.gameObject.SetActive(true);
        return host;
    }

    [Fact]
    public void CreatesEveryScreenFittedAndOnKeepsBothOfOneClassAndFindsTheSecond()
    {
        var host = MakeHost(Template<ScreenA>("First"), Template<ScreenB>("Other"), Template<ScreenA>("Second"));

        Assert.Same(host.GetComponent<Engine.UI.Canvas>(), host.Canvas);
        Assert.Equal(["First", "Other", "Second"], host.Screens.Select(s => s.name));
        Assert.All(host.Screens, s =>
        {
            Assert.True(s.gameObject.activeSelf);
            Assert.Same(host.transform, s.transform.parent);
            Assert.Equal(System.Numerics.Vector2.One, ((RectTransform)s.transform).anchorMax);
        });
        // Two screens share this class, at indexes 0 and 2, and the lookup answers with the later
        // one.
        Assert.Same(host.Screens[2], host.GetScreen<ScreenA>());

        host.Init();
        Assert.Equal(["init First", "init Other", "init Second"], Events);
        Assert.All(host.Screens, s => Assert.False(s.gameObject.activeSelf));

        var shown = 0;
        host.Screens[1].ShowAction = () => shown++;
        host.ShowScreen<ScreenB>();
        Assert.True(host.Screens[1].gameObject.activeSelf);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// The last open screen in list order wins: with A and C open only C hears the key. A null
    /// expectation means no screen is called.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, "back C")]
    [InlineData(new[] { true, true, false }, "back B")]
    [InlineData(new[] { true, false, false }, "back A")]
    [InlineData(new[] { false, false, false }, null)]
    public void TheBackKeyGoesOnlyToTheLastOpenScreen(bool[] open, string? expected)
    {
        var host = MakeHost(Template<ScreenA>("A"), Template<ScreenB>("B"), Template<ScreenC>("C"));
        // Screens start switched on, so the closed ones must be switched off explicitly.
        for (var i = 0; i < open.Length; i++) host.Screens[i].gameObject.SetActive(open[i]);

        host.OnClickBackButton();

        Assert.Equal(expected is null ? [] : [expected], Events);
    }

    [Fact]
    public void AnUnknownScreenClassAnswersNoneWithOneErrorLine()
    {
        var host = MakeHost(Template<ScreenA>("A"));
        // Messages from building the host are dropped, so the count of 2 below is one error for
        // each of the two calls.
        _host.LogSink.Clear();

        Assert.Null(host.GetScreen<Unused>());
        host.ShowScreen<Unused>();

        Assert.Equal(2, _host.LogSink.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("Unused")));
    }
}
