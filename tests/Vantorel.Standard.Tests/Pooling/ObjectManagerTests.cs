/*
 * Checks the object pools that ObjectManager keeps by object name. The constructor wakes one
 * manager and registers a Spark template with a child; Pull copies the template or takes an idle
 * copy, and Push returns an object to the pool of its current name. Tests look at a pool through
 * TryGetPool, where Instaces holds only the idle objects and Parent carries the pool's children.
 * Delayed returns need the host to run frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;
using Vantorel.Standard.Pooling;

namespace Vantorel.Standard.Tests.Pooling;

public class ObjectManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ObjectManager _manager;
    private readonly GameObject _template;

    public ObjectManagerTests()
    {
        _manager = new GameObject("Managers").AddComponent<ObjectManager>();
        Resources.Register("Test/Spark", () =>
        {
            var root = new GameObject("Spark");
            // This scale and the child's offset differ from the defaults, so a reset to the
            // template can be told from a reset to plain defaults.
            root.transform.localScale = new Vector3(0.5f);
            var glow = new GameObject("Glow");
            glow.transform.SetParent(root.transform, false);
            glow.transform.localPosition = new Vector3(0f, 0.2f, 0f);
            glow.AddComponent<ShapeRenderer>();
            return root;
        });
        _template = Resources.Load<GameObject>("Test/Spark")!;
    }

    public void Dispose() => _host.Dispose();

    private InstanceSet Pool(string name = "Spark")
    {
        Assert.True(ObjectManager.TryGetPool(name, out var pool), $"pool {name}");
        return pool;
    }

    /// <summary>
    /// Counts all warnings since the host started, so tests that provoke one compare with a count
    /// taken beforehand.
    /// </summary>
    private int Warnings() => _host.LogSink.Lines.Count(e => e.Level == LogLevel.Warning);

    [Fact]
    public void The_first_pull_makes_two_copies_hands_out_one_and_keeps_one_idle()
    {
        var taken = ObjectManager.Pull(_template)!;

        var pool = Pool();
        Assert.Equal("Spark", taken.name);
        Assert.False(taken.activeSelf);
        // A pulled object is still inactive and still below the pool's parent; moving it and
        // switching it on is up to the caller.
        Assert.Same(pool.Parent, taken.transform.parent);
        Assert.Same(_manager.transform, pool.Parent.parent);
        Assert.Equal("Spark", pool.Parent.name);
        var idle = Assert.Single(pool.Instaces);
        Assert.NotSame(taken, idle);
        Assert.Equal("Spark", idle.name);
        Assert.False(idle.activeSelf);
    }

    [Fact]
    public void Objects_given_back_are_handed_out_again_the_longest_idle_first_and_the_pool_grows_by_one_when_empty()
    {
        // The first pull makes two copies, the second takes the idle one, and the third finds none
        // and makes exactly one more.
        var first = ObjectManager.Pull(_template)!;
        var second = ObjectManager.Pull(_template)!;
        Assert.Empty(Pool().Instaces);
        var third = ObjectManager.Pull(_template)!;
        Assert.Empty(Pool().Instaces);
        Assert.Equal(3, Pool().Parent.childCount);

        ObjectManager.Push(first);
        ObjectManager.Push(second);
        ObjectManager.Push(third);

        // Returned as first, second, third and handed out in that order: a queue, not a stack. The
        // child count of 3 shows that no new copy was made.
        Assert.Same(first, ObjectManager.Pull(_template));
        Assert.Same(second, ObjectManager.Pull(_template));
        Assert.Equal(3, Pool().Parent.childCount);
    }

    [Fact]
    public void A_pool_hands_back_its_objects_in_their_templates_state()
    {
        var taken = ObjectManager.Pull(_template)!;
        // Disturbs parent, activity, position and scale on the root, and position, renderer and
        // activity on the child, since the reset must reach below the root.
        taken.transform.SetParent(null);
        taken.SetActive(true);
        taken.transform.position = new Vector3(3f, 4f, 0f);
        taken.transform.localScale = Vector3.One * 2f;
        var glow = taken.transform.GetChild(0);
        glow.localPosition = new Vector3(1f, 1f, 1f);
        glow.GetComponent<ShapeRenderer>()!.enabled = false;
        glow.gameObject.SetActive(false);

        ObjectManager.Push(taken);

        Assert.Same(Pool().Parent, taken.transform.parent);
        Assert.False(taken.activeSelf);
        Assert.Equal(Vector3.Zero, taken.transform.position);
        Assert.Equal(new Vector3(0.5f), taken.transform.localScale);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), glow.localPosition);
        Assert.True(glow.gameObject.activeSelf);
        Assert.True(glow.GetComponent<ShapeRenderer>()!.enabled);
    }

    [Fact]
    public void An_object_that_never_came_from_a_pool_forms_the_pool_of_its_name()
    {
        var stray = new GameObject("Bullet");

        // No template exists for this name, so the object itself becomes the new pool's first idle
        // member.
        ObjectManager.Push(stray);

        var pool = Pool("Bullet");
        Assert.Same(stray, Assert.Single(pool.Instaces));
        Assert.Same(pool.Parent, stray.transform.parent);
        Assert.False(stray.activeSelf);
    }

    [Fact]
    public void Giving_back_twice_is_refused_with_one_warning()
    {
        var taken = ObjectManager.Pull(_template)!;
        ObjectManager.Push(taken);
        // Taken after the valid return, so that only the second one is measured.
        var warnings = Warnings();

        ObjectManager.Push(taken);

        // The two copies made by the first pull; a duplicate entry would make three and let one
        // object be handed out twice.
        Assert.Equal(2, Pool().Instaces.Count);
        Assert.Equal(warnings + 1, Warnings());
    }

    [Fact]
    public void An_object_renamed_by_the_caller_joins_the_pool_of_its_new_name()
    {
        // Forms the Bullet pool from a stray object, so that pool has no template state to impose
        // on those joining it.
        ObjectManager.Push(new GameObject("Bullet"));
        var renamed = ObjectManager.Pull(_template)!;
        renamed.transform.SetParent(null);
        renamed.SetActive(true);
        renamed.transform.localScale = Vector3.One * 3f;
        renamed.name = "Bullet";
        // An idle one renamed where it lies moves over too: the old pool must not hand it out under the new name.
        var idle = Pool().Instaces[0];
        idle.name = "Bullet";

        ObjectManager.Push(renamed);
        ObjectManager.Push(idle);

        var bullets = Pool("Bullet");
        // The stray, the renamed copy taken out earlier and the copy renamed while idle.
        Assert.Equal(3, bullets.Instaces.Count);
        Assert.Contains(renamed, bullets.Instaces);
        Assert.Contains(idle, bullets.Instaces);
        Assert.Same(bullets.Parent, renamed.transform.parent);
        Assert.Same(bullets.Parent, idle.transform.parent);
        Assert.False(renamed.activeSelf);
        Assert.Equal(Vector3.One * 3f, renamed.transform.localScale); // the Spark template's state is not forced on it
        Assert.Empty(Pool().Instaces);
        Assert.DoesNotContain(_host.LogSink.Lines, e => e.Level >= LogLevel.Warning);

        // Named back, it goes home and takes its template's state again.
        renamed.name = "Spark";
        ObjectManager.Push(renamed);
        Assert.Same(renamed, Assert.Single(Pool().Instaces));
        Assert.DoesNotContain(renamed, bullets.Instaces);
        Assert.Equal(new Vector3(0.5f), renamed.transform.localScale);
    }

    /// <summary>
    /// Empty and blank names, a path separator and a line break are refused as pool names.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Effects/Spark")]
    [InlineData("Spark\nfake log line")]
    public void An_object_whose_name_is_empty_or_unsafe_is_refused_with_one_warning(string name)
    {
        var renamed = ObjectManager.Pull(_template)!;
        renamed.transform.SetParent(null);
        renamed.SetActive(true);
        renamed.name = name;
        var stray = new GameObject(name);
        var warnings = Warnings();

        ObjectManager.Push(renamed);
        ObjectManager.Push(stray);

        // One warning for each of the two objects, whether it came from a pool or not.
        Assert.Equal(warnings + 2, Warnings());
        Assert.False(ObjectManager.TryGetPool(name, out _));
        // The idle partner from the first pull; the refused object has not joined it.
        Assert.Single(Pool().Instaces);
        // Refusal must leave the objects as they were: still active and without a parent.
        Assert.All(new[] { renamed, stray }, o => Assert.True(o.activeSelf && o.transform.parent is null));
    }

    [Fact]
    public void A_list_given_back_leaves_every_object_idle_and_the_list_empty()
    {
        var list = new List<GameObject> { ObjectManager.Pull(_template)!, ObjectManager.Pull(_template)!, new GameObject("Bullet") };

        ObjectManager.PushList(list);

        Assert.Empty(list);
        // Two pulls emptied the Spark pool, so both entries here came back through the list.
        Assert.Equal(2, Pool().Instaces.Count);
        Assert.Single(Pool("Bullet").Instaces);
    }

    /// <summary>
    /// Game time at scale 0 holds the return back, while real time ignores the scale.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(false, 1f, true)]
    [InlineData(true, 0f, true)]
    public void A_reserved_give_back_waits_its_delay_in_game_or_real_time(bool realTime, float timeScale, bool backAfterASecond)
    {
        var taken = ObjectManager.Pull(_template)!;
        Time.timeScale = timeScale;

        ObjectManager.ReservePush(taken, 0.5f, realTime);
        // 20 frames fall short of the half second; the 40 after them carry the total past it.
        _host.RunFrames(20);
        Assert.DoesNotContain(taken, Pool().Instaces);
        _host.RunFrames(40);
        Assert.Equal(backAfterASecond, Pool().Instaces.Contains(taken));

        // Lets the frozen case finish its wait, showing that the return was held up and not lost;
        // in the other two the object is already back.
        Time.timeScale = 1f;
        _host.RunFrames(40);
        Assert.Contains(taken, Pool().Instaces);
    }

    [Fact]
    public void An_object_destroyed_before_its_reserved_give_back_is_skipped()
    {
        var taken = ObjectManager.Pull(_template)!;
        ObjectManager.ReservePush(taken, 0.1f, false);
        // Destroyed while the return is pending, so the delayed push meets a dead object and must
        // pass over it without a warning.
        EngineObject.Destroy(taken);

        _host.RunFrames(20);

        Assert.Single(Pool().Instaces);
        Assert.DoesNotContain(_host.LogSink.Lines, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_second_manager_switches_its_object_off()
    {
        var second = new GameObject("Second").AddComponent<ObjectManager>();

        Assert.Same(_manager, ObjectManager.Instance);
        // The whole object is switched off, not just the component, and the first manager stays
        // the instance.
        Assert.False(second.gameObject.activeSelf);
    }
}
