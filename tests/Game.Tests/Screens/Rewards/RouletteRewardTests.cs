/*
 * Checks the roulette from its button on the stage screen to the payment: the countdown to the
 * free roll, the spin, closing during a spin, and the section that wins. The countdown follows the
 * fake clock, which only the tests advance, while the wheel turns with the frames, so the two are
 * driven separately. Most spins may stop at any section, so ExpectedGold works out the result from
 * the wheel's final angle. The goldless section loads the challenge stage instead of paying, and
 * tests that need a payment stop there.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Screens.Rewards;
using Game.Screens.Rewards.Roulette;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens.Rewards;

public class RouletteRewardTests
{
    private static ButtonRoulette RouletteButton() => EngineObject.FindObjectOfType<ButtonRoulette>()!;

    // stamp: seconds before now; null absent, "x" unreadable.
    [Theory]
    [InlineData(null, "SPIN!")]
    [InlineData("x", "SPIN!")]
    [InlineData("0", "05:00")]
    [InlineData("1", "04:59")]
    [InlineData("293", "00:07")]
    [InlineData("299", "00:01")]
    [InlineData("300", "SPIN!")]
    [InlineData("-3600", "65:00")]
    public void TheButtonCountsDownToTheNextFreeRollAndAStampAheadOfTheClockGivesNoneEarly(string? stamp, string label)
    {
        var clock = new FakeLocalClock();
        using var game = new RewardGame(clock: clock, before: s =>
        {
            if (stamp == "x") s.SetString(RouletteReward.StampKey, "soon");
            else if (stamp is not null) RewardGame.Stamp(s, RouletteReward.StampKey, clock.UtcNow.AddSeconds(-int.Parse(stamp)));
        });
        // A free roll is due 300 s after the stamp, so 293 s leave 00:07. A stamp an hour ahead
        // leaves 3,600 + 300 s, shown as 65:00 because minutes are not turned into hours. An
        // absent or unreadable stamp allows a roll at once.
        Assert.Equal(label, RouletteButton().Label());
        Assert.Equal(label == "SPIN!", RouletteReward.IsAllowRoulette());
    }

    [Fact]
    public void AFreeSpinTurnsTheWheelTicksSlowerAndSlowerPaysTheSectionUnderThePinOnceAndRestartsTheCountdown()
    {
        var audio = new RecordingAudio();
        var clock = new FakeLocalClock();
        using var game = new RewardGame(clock: clock, audio: audio);
        var button = RouletteButton();
        Assert.Equal("SPIN!", button.Label());
        game.Tap((RectTransform)button.transform);
        var view = RouletteReward.Instance!;
        // A due free roll shows the roll button and hides the re-roll; starting the spin swaps
        // them.
        Assert.True(view.m_roll!.gameObject.activeSelf);
        Assert.False(view.m_ad!.gameObject.activeSelf);

        game.Tap((RectTransform)view.m_roll.transform);
        Assert.True(view.IsSpin());
        // The stamp is written when the spin starts, not when it pays, so the countdown is already
        // running while the wheel turns.
        Assert.True(RewardStamp.TryRead(RouletteReward.StampKey, out var rolled) && rolled.UtcDateTime == clock.UtcNow);
        Assert.Equal("05:00", button.Label());
        Assert.False(view.m_roll.gameObject.activeSelf);
        Assert.True(view.m_ad.gameObject.activeSelf);

        var ticks = new List<int>();
        var angles = new HashSet<float>();
        // The limit of 200 frames keeps a wheel that never stops from hanging the test; the check
        // after the loop then fails.
        for (var frame = 0; view.IsSpin() && frame < 200; frame++)
        {
            // A frame in which the number of played sounds grows counts as one tick, however many
            // sounds it added.
            var played = audio.Played.Count;
            game.Host.RunFrames(1);
            angles.Add(view.roulette!.localEulerAngles.Z);
            if (audio.Played.Count > played) ticks.Add(frame);
        }
        Assert.False(view.IsSpin());
        Assert.True(view.bComplete);
        Assert.True(angles.Count > 60, "the wheel turns every frame of the spin");
        Assert.InRange(ticks.Count, 8, 40);
        // Compares the gap between the last two ticks with the gap between the first two, in
        // frames.
        Assert.True(ticks[^1] - ticks[^2] > ticks[1] - ticks[0], "the ticks come further apart as the wheel slows");

        var gold = ExpectedGold(view);
        game.Run(1.2f);
        // The goldless section's value is not above zero, and Max turns it into the 0 that is
        // paid.
        Assert.Equal(Math.Max(gold, 0), RewardGame.Gold);
        // Further time after the payment shows that it is not made a second time.
        game.Run(3f);
        Assert.Equal(Math.Max(gold, 0), RewardGame.Gold);

        // The countdown runs on the wall clock; the free roll comes back after five minutes.
        clock.Advance(TimeSpan.FromSeconds(299));
        // The label is brought up to date by a frame, not by the clock's change alone.
        game.Host.RunFrames(1);
        Assert.Equal("00:01", button.Label());
        clock.Advance(TimeSpan.FromSeconds(1));
        game.Host.RunFrames(1);
        Assert.Equal("SPIN!", button.Label());
        Assert.True(button.enabled);
    }

    [Fact]
    public void ThePinCoversNoAmountOnTheWheelBeforeOrAfterASpin()
    {
        using var game = new RewardGame();
        game.Tap((RectTransform)RouletteButton().transform);
        var view = RouletteReward.Instance!;
        game.Host.RunFrames(1);
        AssertPinClear(view);
        game.Tap((RectTransform)view.m_roll!.transform);
        // Checked again here because the amounts rest at new places once the wheel has turned.
        game.Host.Test.RunUntil(() => !view.IsSpin(), 200, "the spin ends");
        game.Host.RunFrames(1);
        AssertPinClear(view);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("escape")]
    public void ClosingWhileTheWheelSpinsWaitsForThePayOut(string how)
    {
        using var game = new RewardGame();
        game.Tap((RectTransform)RouletteButton().transform);
        var view = RouletteReward.Instance!;
        game.Tap((RectTransform)view.m_roll!.transform);
        Assert.True(view.IsSpin());
        // Escape must neither close the roulette nor fall through to the screen that asks about
        // leaving the game.
        if (how == "escape") { game.Host.Input.KeyPress(KeyCode.Escape); game.Host.RunFrames(3); }
        else game.Tap<Game.Toolkit.Buttons.ButtonClose>(view);
        Assert.True(RouletteReward.Is());
        Assert.False(Vantorel.Standard.Screens.CommonUI.IsExitScreenOpen);

        game.Host.Test.RunUntil(() => !view.IsSpin(), 200, "the spin ends");
        var gold = ExpectedGold(view);
        // The goldless section leads to the challenge stage, so paying and closing by hand can be
        // checked only for the others.
        if (gold <= 0) return;
        game.Run(0.2f);
        Assert.Equal(gold, RewardGame.Gold);
        game.Tap<Game.Toolkit.Buttons.ButtonClose>(view);
        Assert.False(RouletteReward.Is());
    }

    /// <summary>
    /// Takes the objects with a FollowTarget as the amounts and compares their screen rectangles
    /// with the pin's, so the check holds at any angle of the wheel.
    /// </summary>
    private static void AssertPinClear(RouletteReward view)
    {
        var pin = Engine.UI.RectTransformUtility.GetScreenRect(view.m_pin!);
        var covered = view.GetComponentsInChildren<FollowTarget>()
            .Select(f => Engine.UI.RectTransformUtility.GetScreenRect((RectTransform)f.transform))
            .Where(r => r.Overlaps(pin)).ToList();
        Assert.True(covered.Count == 0, $"the pin {pin} covers the amount at {string.Join(", ", covered)}");
    }

    [Fact]
    public void WithNoFreeRollDueOnlyTheReRollShowsAndItSpinsWithoutTouchingTheStampAndPaysEachSpinOnce()
    {
        var clock = new FakeLocalClock();
        // 100 of the 300 seconds have passed, so no free roll is due and only the re-roll is
        // offered.
        using var game = new RewardGame(clock: clock, before: s => RewardGame.Stamp(s, RouletteReward.StampKey, clock.UtcNow.AddSeconds(-100)));
        var stamp = game.Store.GetString(RouletteReward.StampKey);
        game.Tap((RectTransform)RouletteButton().transform);
        var view = RouletteReward.Instance!;
        Assert.False(view.m_roll!.gameObject.activeSelf);
        Assert.True(view.m_ad!.gameObject.activeSelf);

        var paid = 0;
        for (var spin = 0; spin < 3; spin++)
        {
            game.Tap((RectTransform)view.m_ad.transform);
            Assert.True(view.IsSpin());
            // A tap while the wheel spins does nothing.
            game.Tap((RectTransform)view.m_ad.transform);
            game.Host.Test.RunUntil(() => !view.IsSpin(), 200, "the spin ends");
            var gold = ExpectedGold(view);
            // The goldless section ends the series, since the game moves on to the challenge
            // stage.
            if (gold <= 0) break;
            paid += gold;
            game.Run(0.2f);
            // Compared with the running sum, so a spin that paid twice or not at all shows up at
            // once.
            Assert.Equal(paid, RewardGame.Gold);
        }
        Assert.Equal(stamp, game.Store.GetString(RouletteReward.StampKey));
        // After the goldless section the view may have closed already, which leaves nothing to
        // tap.
        if (!RouletteReward.Is()) return;
        game.Tap<Game.Toolkit.Buttons.ButtonClose>(view);
        Assert.False(RouletteReward.Is());
    }

    /// <summary>
    /// Sections are 45 degrees wide and centred on their angle, so the border lies at 22.5: 20
    /// still gives section 0, while 25 gives 7, because turning the wheel forward brings the
    /// previous section under the pin.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(20f, 0)]
    [InlineData(25f, 7)]
    [InlineData(45f, 7)]
    [InlineData(-45f, 1)]
    [InlineData(135f, 5)]
    [InlineData(180f, 4)]
    [InlineData(-135f, 3)]
    public void TheSectionUnderThePinDecidesAndTheGoldlessOneLeadsToTheChallengeStage(float angle, int section)
    {
        using var game = new RewardGame();
        RouletteReward.ON();
        game.Host.RunFrames(2);
        var view = RouletteReward.Instance!;
        view.roulette!.localEulerAngles = new System.Numerics.Vector3(0f, 0f, angle);
        // With the remaining motion set to zero, the spin ends within the next frame at the angle
        // given above instead of a new one.
        view.fLerp = 0f;
        view.SetSpin(true);
        game.Host.RunFrames(1);
        Assert.True(view.bComplete);

        var gold = view.Sections()[section].nGold;
        // The table of the template must reach the sections in the same order.
        Assert.Equal(RouletteRewardTemplate.SectionGold[section], gold);
        Assert.Equal(Math.Max(gold, 0), RewardGame.Gold);
        if (gold > 0) return;
        // Waits for both the challenge scene and the end of the change; only then can the view's
        // closing be checked.
        game.Host.Test.RunUntil(() => GameBehaviour.GetCurrentStageScene() is { buildIndex: (int)SceneIndex.Challenge } && PlayedGameSettled(),
            200, "the challenge stage loads");
        game.Run(0.6f);
        Assert.False(RouletteReward.Is());
        Assert.Equal(0, RewardGame.Gold);
    }

    private static bool PlayedGameSettled() => Game.Tests.Flow.PlayedGame.Settled();

    /// <summary>The gold of the section whose wedge lies under the pin at the top, from the wheel's angle alone:
    /// section i sits at i × 45° counter-clockwise on the wheel.</summary>
    private static int ExpectedGold(RouletteReward view)
    {
        var angle = view.roulette!.localEulerAngles.Z;
        // The angle is negated because a wheel turned by one section brings the one before it to
        // the top. C# keeps the sign in a remainder, so 8 is added and the remainder taken again:
        // 225 degrees gives -5, then 3, and 25 degrees gives -1, then 7.
        var index = ((int)MathF.Round(-angle / 45f) % 8 + 8) % 8;
        return view.Sections()[index].nGold;
    }
}
