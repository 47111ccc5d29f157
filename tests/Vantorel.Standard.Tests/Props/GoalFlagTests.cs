/*
 * Checks that a goal prop made of rigid bodies holds still until touched, bursts on Touch and
 * returns to its stored pose on Init. Two tests instantiate the registered template, edited
 * beforehand, and the third assembles a prop by hand and assigns its pieces late. Pieces move only
 * while the TestHost runs frames, so each check on motion follows a RunFrames call. xUnit makes a
 * new instance of the class for each test, so every test has its own host, released by Dispose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.Testing;
using Vantorel.Standard.Props;

namespace Vantorel.Standard.Tests.Props;

public class GoalFlagTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Touch_bursts_the_prop_apart_from_its_scene_state_and_Init_rebuilds_it_exactly()
    {
        GoalFlagTemplate.Register();
        // Edits to this loaded object reach the flag only because they come before Instantiate,
        // which copies it.
        var template = Resources.Load<GameObject>(GoalFlagTemplate.Path)!;
        // The scene gives one block a turn and keeps another under a group that starts switched off.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        template.transform.Find("Blocks/Block00")!.localRotation = turn;
        var group = new GameObject("Spare");
        group.transform.SetParent(template.transform.Find("Blocks"), false);
        group.SetActive(false);
        template.transform.Find("Blocks/Block11")!.SetParent(group.transform, true);

        var flag = EngineObject.Instantiate(template).GetComponent<GoalFlag>()!;
        flag.transform.position = new Vector3(1f, 0f, 0f);
        // The variable now points at the instance's copy of the group, so switching it on leaves
        // the template alone.
        group = flag.transform.Find("Blocks/Spare")!.gameObject;
        group.SetActive(true);
        var spare = group.GetComponentInChildren<Rigidbody>()!;
        var pieces = flag.Blocks.Concat(flag.Pillars).ToList();
        // ToList takes the positions now; a lazy query would read them again after the burst and
        // compare them with themselves.
        var built = pieces.Select(p => p.transform.localPosition).ToList();
        var spareAt = spare.transform.position;
        // Block11 sat under an inactive group at creation, so the list is one short of the full
        // grid, and switching the group on afterwards does not add it.
        Assert.Equal(GoalFlagTemplate.Columns * GoalFlagTemplate.Rows - 1, flag.Blocks.Count);
        Assert.DoesNotContain(spare, flag.Blocks);

        // Gravity still has its starting value here, so unchanged positions show that the pieces
        // are held until Touch.
        _host.RunFrames(10);
        Assert.Equal(built, pieces.Select(p => p.transform.localPosition));

        // Without gravity the push alone moves the pieces.
        Physics3D.gravity = Vector3.Zero;
        // The centre is taken after the flag was moved to x = 1, so it follows the flag's present
        // position.
        var centre = flag.transform.position + GoalFlag.ExplosionOffset;
        var before = pieces.Select(p => Vector3.Distance(p.transform.position, centre)).ToList();
        var spreadBefore = Spread(flag.Blocks);
        flag.Touch();
        _host.RunFrames(30);

        for (var i = 0; i < pieces.Count; i++)
        {
            Assert.False(pieces[i].isKinematic);
            Assert.True(pieces[i].transform.position.Z > 0.5f, $"{pieces[i].name} pushed forward, at {pieces[i].transform.position}");
            Assert.True(Vector3.Distance(pieces[i].transform.position, centre) > before[i] + 0.5f, $"{pieces[i].name} moved away");
        }
        Assert.True(Spread(flag.Blocks) > spreadBefore + 0.1f, "the banner flew apart");
        // The spare block is a live body beside the others, yet it is not in Blocks, so the burst
        // must leave it exactly where it was.
        Assert.Equal(spareAt, spare.transform.position);

        flag.Init();
        // Frames run after Init so that any velocity left from the burst would show up as drift in
        // the exact comparison below.
        _host.RunFrames(5);

        Assert.Equal(built, pieces.Select(p => p.transform.localPosition));
        // Identity is expected even for Block00, which the scene had turned by 0.4 radians: Init
        // restores places but straightens rotations.
        Assert.All(pieces, p => Assert.Equal(Quaternion.Identity, p.transform.localRotation));
        Assert.All(pieces, p => Assert.True(p.isKinematic && p.velocity == Vector3.Zero));
    }

    [Fact]
    public void A_flag_with_no_pillars_bursts_its_blocks()
    {
        GoalFlagTemplate.Register();
        var template = Resources.Load<GameObject>(GoalFlagTemplate.Path)!;
        // Only the list is emptied. The pillar objects remain children of the flag, and being
        // unlisted they must stay kinematic.
        template.GetComponent<GoalFlag>()!.Pillars.Clear();
        var flag = EngineObject.Instantiate(template).GetComponent<GoalFlag>()!;

        flag.Init();
        flag.Touch();
        _host.RunFrames(20);

        Assert.All(flag.Blocks, b => Assert.True(b.transform.position.Z > 0.2f));
        Assert.All(flag.transform.GetComponentsInChildren<Rigidbody>().Where(b => b.name.StartsWith("Pillar")), p => Assert.True(p.isKinematic));
    }

    [Fact]
    public void Pieces_assigned_after_creation_are_rebuilt_at_the_places_they_had_when_assigned()
    {
        // Without gravity a free body does not fall, so the exact final position of the spare
        // piece depends on whether the burst pushed it.
        Physics3D.gravity = Vector3.Zero;
        var root = new GameObject("Goal");
        var flag = root.AddComponent<GoalFlag>();
        Rigidbody Piece(string name, Transform parent, Vector3 at)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = at;
            go.AddComponent<BoxCollider>().size = new Vector3(0.3f);
            return go.AddComponent<Rigidbody>();
        }
        var banner = new GameObject("Blocks");
        banner.transform.SetParent(root.transform, false);
        var block = Piece("Block", banner.transform, new Vector3(0f, 2f, 0f));
        var left = Piece("Left", root.transform, new Vector3(-1f, 1f, 0f));
        var right = Piece("Right", root.transform, new Vector3(1f, 1f, 0f));
        var spare = Piece("Spare", root.transform, new Vector3(3f, 1f, 0f));

        // Assigned after creation: a new list, then one added to it in place, then one replaced in place.
        flag.BlockParent = banner.transform;
        flag.Pillars = [left];
        flag.Pillars.Add(spare);
        flag.Init();
        // The list object and its count of 2 stay the same here, so a check of reference or length
        // alone would miss this change.
        flag.Pillars[1] = right;
        right.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        flag.Init();
        flag.Touch();
        _host.RunFrames(20);
        Assert.All(new[] { block, left, right }, p => Assert.False(p.isKinematic));
        // The pieces now lie where the burst threw them, so Init has to use the places recorded
        // earlier, not the current ones.
        flag.Init();
        _host.RunFrames(2);

        Assert.Equal([block], flag.Blocks);
        Assert.Equal(new[] { new Vector3(0f, 2f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f) },
            new[] { block, left, right }.Select(p => p.transform.localPosition));
        Assert.All(new[] { block, left, right }, p => Assert.True(p.isKinematic && p.transform.localRotation == Quaternion.Identity));
        Assert.Equal(new Vector3(3f, 1f, 0f), spare.transform.localPosition);
    }

    /// <summary>
    /// Width of the pieces along X only: centres at -1, 0 and 2 give 3. The list must not be empty,
    /// because Max and Min throw on an empty sequence.
    /// </summary>
    private static float Spread(IReadOnlyList<Rigidbody> pieces)
    {
        var xs = pieces.Select(p => p.transform.position.X).ToList();
        return xs.Max() - xs.Min();
    }
}
