/*
 * Runs one Animator through a trigger, a hand-over at the end of a clip and a direct jump, reading
 * the state and the object's scale after each. The looping Idle clip pins the scale at one while
 * Grow widens it with time, so the scale shows which clip was applied last and how far it had got.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class AnimatorTests
{
    [Fact]
    public void Triggers_move_between_states_and_a_finished_clip_hands_over_to_its_next_state()
    {
        using var t = new TestHost();
        var go = new GameObject("Icon");
        var animator = go.AddComponent<Animator>();
        var grow = new AnimationClip("Grow", 0.5f, (o, time) => o.transform.localScale = new Vector3(1 + time, 1 + time, 1));
        var idle = new AnimationClip("Idle", 1f, (o, _) => o.transform.localScale = Vector3.One, loop: true);
        animator.AddState("Idle", idle).AddState("Grow", grow, next: "Idle").AddTransition("Pop", "Idle", "Grow");

        t.RunFrames(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));

        // At 60 frames a second the 15 frames are 0.25 s, half of the 0.5 s clip: normalized time
        // 0.5 and scale 1.25, with some room for the frame on which the trigger takes effect.
        animator.SetTrigger("Pop");
        t.RunFrames(15);
        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Grow"));
        Assert.InRange(info.normalizedTime, 0.45f, 0.55f);
        Assert.InRange(go.transform.localScale.X, 1.22f, 1.28f);

        t.RunFrames(20);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Equal(Vector3.One, go.transform.localScale);

        // The pose must be applied inside Play, as the scale is read before another frame runs.
        animator.Play("Grow", 0.5f);
        Assert.Equal(1.25f, go.transform.localScale.X, 3);
        animator.SetTrigger("Nothing listens");
        t.RunFrames(1);
        Assert.True(animator.GetCurrentStateInfo().IsName("Grow"));
    }
}
