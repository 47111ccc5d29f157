using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;

namespace Vantorel.Standard.Props;

/// <summary>
/// A goal prop of 3D rigid bodies: the blocks under <see cref="BlockParent"/> and the <see cref="Pillars"/>.
/// <see cref="Init"/> holds every piece frozen at its recorded local position, unrotated; <see cref="Touch"/>
/// hands every piece to physics with an explosion push from just behind the flag, so the prop bursts apart.
/// Both are called by whoever owns the goal; the flag does not react to contacts itself.
/// </summary>
public class GoalFlag : Behaviour
{
    public const float ExplosionStrength = 200f;
    public const float ExplosionRadius = 50f;

    /// <summary>Where the push comes from, relative to the flag's world position: one unit behind it.</summary>
    public static readonly Vector3 ExplosionOffset = new(0f, 0f, -1f);

    private Transform? blockParent;
    private List<Rigidbody> pillars = new();

    [NonSerialized] private readonly List<Rigidbody> blocks = new();
    [NonSerialized] private readonly List<Vector3> blockInitPositions = new();
    [NonSerialized] private readonly List<Vector3> pillarInitPositions = new();

    // The pillar each recorded position belongs to, so pillars assigned or replaced after creation are recorded
    // when the flag first sees them instead of taking another pillar's position.
    [NonSerialized] private readonly List<Rigidbody?> recordedPillars = new();
    [NonSerialized] private bool created;

    /// <summary>
    /// The parent object of the blocks (scene data). Set after creation, the blocks are found again under the new
    /// parent and their present local positions recorded.
    /// </summary>
    public Transform? BlockParent
    {
        get => blockParent;
        set
        {
            blockParent = value;
            if (created) RecordBlocks();
        }
    }

    /// <summary>
    /// The pillars (scene data; may be empty). A pillar assigned after creation, by setting the list or changing it,
    /// is recorded at its local position when the flag first sees it: at the assignment or at the next
    /// <see cref="Init"/>.
    /// </summary>
    public List<Rigidbody> Pillars
    {
        get => pillars;
        set
        {
            pillars = value ?? new List<Rigidbody>();
            if (created) RecordPillars();
        }
    }

    /// <summary>The blocks found at creation: the bodies of the block parent and its active descendants, in hierarchy order.</summary>
    public IReadOnlyList<Rigidbody> Blocks => blocks;

    protected override void Awake()
    {
        created = true;
        RecordBlocks();
        RecordPillars();
    }

    /// <summary>Rebuilds the prop: every piece kinematic, back at its recorded local position, unrotated.</summary>
    public void Init()
    {
        SyncPillars();
        Freeze(blocks, blockInitPositions);
        Freeze(pillars, pillarInitPositions);
    }

    /// <summary>Releases every piece to physics with an explosion force (applied over the next physics step).</summary>
    public void Touch()
    {
        Release(blocks);
        Release(pillars);
    }

    // Tries the effect by hand: rebuild, wait three seconds of game time, burst.
    private IEnumerator TestRoutine()
    {
        Init();
        yield return new WaitForSeconds(3f);
        Touch();
    }

    private void RecordBlocks()
    {
        blocks.Clear();
        blockInitPositions.Clear();
        if (blockParent is { IsAlive: true }) blockParent.GetComponentsInChildren(false, blocks);
        foreach (var block in blocks) blockInitPositions.Add(block.transform.localPosition);
    }

    private void RecordPillars()
    {
        recordedPillars.Clear();
        pillarInitPositions.Clear();
        SyncPillars();
    }

    /// <summary>Records every pillar not recorded at its index yet; drops the records of pillars taken off the end.</summary>
    private void SyncPillars()
    {
        for (var i = 0; i < pillars.Count; i++)
        {
            var pillar = pillars[i];
            var at = EngineObject.Alive(pillar) ? pillar.transform.localPosition : Vector3.Zero;
            if (i == recordedPillars.Count)
            {
                recordedPillars.Add(pillar);
                pillarInitPositions.Add(at);
            }
            else if (!ReferenceEquals(recordedPillars[i], pillar))
            {
                recordedPillars[i] = pillar;
                pillarInitPositions[i] = at;
            }
        }
        var extra = recordedPillars.Count - pillars.Count;
        if (extra <= 0) return;
        recordedPillars.RemoveRange(pillars.Count, extra);
        pillarInitPositions.RemoveRange(pillars.Count, extra);
    }

    private static void Freeze(List<Rigidbody> pieces, List<Vector3> positions)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (!EngineObject.Alive(piece)) continue;
            piece.isKinematic = true;
            piece.transform.localPosition = positions[i];
            piece.transform.localRotation = Quaternion.Identity;
        }
    }

    private void Release(List<Rigidbody> pieces)
    {
        foreach (var piece in pieces)
        {
            if (!EngineObject.Alive(piece)) continue;
            piece.isKinematic = false;
            piece.AddExplosionForce(ExplosionStrength, transform.position + ExplosionOffset, ExplosionRadius, 0f, ForceMode.Force);
        }
    }
}
