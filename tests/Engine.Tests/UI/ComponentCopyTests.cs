/*
 * Instantiates a button that carries listeners, an animator and a playing audio source, then taps
 * the copy and the original in turn. The recorded clicks and the two counters show what the copy
 * took over and what stays separate between the two.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;

namespace Engine.Tests.UI;

public class ComponentCopyTests
{
    [Fact]
    public void Copies_get_their_own_click_list_states_and_playback()
    {
        using var t = new TestHost();
        var canvas = SceneKit.Canvas();
        var original = SceneKit.Button(canvas.transform, "Original", new Vector2(0, 300), new Vector2(200, 200), Color.white);
        var clicks = new List<string>();
        original.onClick.AddListener(() => clicks.Add("original"));
        var animator = original.gameObject.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 1f, (_, _) => { }, loop: true));
        var source = original.gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = AudioClip.Create("beep", new float[800], 1, 8000);
        source.Play();

        // The counter and its listener have to be in place before Instantiate, since the test is
        // about how a listener already on the list is carried over.
        var counter = original.gameObject.AddComponent<ClickCounter>();
        original.onClick.AddListener(counter.OnClick);
        var copy = EngineObject.Instantiate(original.gameObject, canvas.transform).GetComponent<Button>()!;
        // The two 200-unit buttons are moved 600 units apart so that a tap on one cannot land on
        // the other.
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -300);
        copy.onClick.AddListener(() => clicks.Add("copy"));

        Assert.True(copy.GetComponent<Animator>()!.HasState("Idle"));
        Assert.False(copy.GetComponent<AudioSource>()!.isPlaying);
        t.Input.Tap(copy.GetComponent<RectTransform>()!);
        t.RunFrames(3);
        t.Input.Tap(original.GetComponent<RectTransform>()!);
        t.RunFrames(3);
        // The copy inherits the first lambda, so its tap logs "original" and then "copy". The last
        // tap logs "original" alone, which shows that the listener added to the copy did not reach
        // the source's list.
        Assert.Equal(["original", "copy", "original"], clicks);
        // A listener aimed at a component of the copied object now calls the copy's component.
        Assert.Equal(1, counter.Clicks);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
    }

    private sealed class ClickCounter : Behaviour
    {
        public int Clicks { get; private set; }
        public void OnClick() => Clicks++;
    }
}
