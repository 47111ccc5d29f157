/*
 * Checks a two-button dialog: which texts and buttons it shows, which callback each button runs,
 * and what repeated Show calls keep or replace. The constructor builds it on a fresh canvas, where
 * it starts closed. Tests open it with one of the Show overloads, then press a button by a
 * simulated tap or a direct click call and look at Open and the recorded calls.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Tests.Screens;

public class CautionScreenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CautionScreen _screen;
    private readonly List<string> _calls = new();

    public CautionScreenTests()
    {
        _screen = CautionScreenLayout.Build(SceneKit.Canvas().transform, "Caution");
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private bool Open => _screen.gameObject.activeInHierarchy;

    private void Tap(Engine.UI.Button button)
    {
        _host.Input.Tap((RectTransform)button.transform);
        _host.RunFrames(3);
    }

    [Theory]
    [InlineData(true, "ok")]
    [InlineData(false, "no")]
    public void EachButtonClosesTheDialogAndCallsItsOwnCallback(bool ok, string expected)
    {
        _screen.Show("Head", "Body", () => _calls.Add("ok"), () => _calls.Add("no"), true);
        _host.RunFrames(1);
        Assert.True(Open);

        Tap(ok ? _screen.okButton! : _screen.noButton!);

        Assert.False(Open);
        Assert.Equal([expected], _calls);
    }

    [Fact]
    public void MissingTextsAndAHiddenSecondButtonHideTheirElementsAndTheDimmerTakesTapsBesideThem()
    {
        // This first call fills the heading, so the next one can show that a null text hides the
        // element without erasing its old value.
        _screen.Show("Old head", "Old body", null, null, true);
        _screen.Show(null, "Message", () => _calls.Add("ok"), () => _calls.Add("no"), false);
        _host.RunFrames(1);

        Assert.False(_screen.head!.gameObject.activeSelf);
        Assert.Equal("Old head", _screen.head.text);
        Assert.True(_screen.body!.gameObject.activeSelf);
        Assert.Equal("Message", _screen.body.text);
        Assert.False(_screen.noButton!.gameObject.activeSelf);

        // The button is hidden, so the tap lands on what lies at its place; the dialog must stay
        // open and call nothing.
        Tap(_screen.noButton);
        Assert.True(Open);
        Assert.Empty(_calls);
    }

    [Fact]
    public void AnOkCallbackThatShowsTheDialogAgainLeavesItShown()
    {
        var shown = 0;
        // The callback passes itself on, so each OK shows the dialog anew. The dialog has to close
        // before it runs the callback, or closing would undo this Show.
        void Again()
        {
            shown++;
            _screen.Show("Again", "Still here", Again, null, false);
        }
        _screen.Show("Head", "Body", Again, null, false);
        _host.RunFrames(1);

        Tap(_screen.okButton!);
        Tap(_screen.okButton!);

        Assert.True(Open);
        Assert.Equal(2, shown);
        Assert.Equal("Again", _screen.head!.text);
    }

    [Fact]
    public void ShortShowsKeepTheTextsAndOnlyReplaceTheCallbacksTheyAreGiven()
    {
        _screen.Show("Head", "Body", () => _calls.Add("ok1"), () => _calls.Add("no1"), true);
        _screen.OnClickOkButton();
        // Only the OK callback is given, so the earlier no1 stays and runs on the click below. The
        // later overload passes null for the second button and thereby clears it, which leaves ok1
        // and no1 as the only calls.
        _screen.Show(() => _calls.Add("ok2"));
        Assert.True(Open);
        Assert.Equal(("Head", "Body"), (_screen.head!.text, _screen.body!.text));
        _screen.OnClickNoButton();

        _screen.Show(() => _calls.Add("ok3"), null);
        _screen.OnClickNoButton();

        Assert.Equal(["ok1", "no1"], _calls);
    }

    [Fact]
    public void TheHostFacingShowInitAndBackKeyDoNothing()
    {
        // Seen as a BaseScreen, the dialog offers the parameterless Show that a host would call;
        // it must neither open the dialog nor run ShowAction.
        BaseScreen asScreen = _screen;
        var actions = 0;
        asScreen.ShowAction = () => actions++;

        asScreen.Show();
        asScreen.Init();
        Assert.False(Open);

        _screen.Show("Head", "Body", null, null, false);
        asScreen.OnClickBackButton();
        Assert.True(Open);
        Assert.Equal(0, actions);
    }
}
