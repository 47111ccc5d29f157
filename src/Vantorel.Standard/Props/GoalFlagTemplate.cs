/*
 * Builds the goal prop's object tree in code and registers that builder under a resource path. The
 * root stands at ground level and carries the GoalFlag; blocks hang under a child object, pillars
 * directly under the root. GoalFlag finds the blocks through that child but gets the pillars by
 * list, so a pillar placed under the child would be released and pushed twice.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.Rendering;

namespace Vantorel.Standard.Props;

/// <summary>
/// The goal prop template: a chequered banner of small blocks held between two pillars, every piece a 3D body
/// with a box collider and a flat box drawn in its colour.
/// </summary>
public static class GoalFlagTemplate
{
    public const string Path = "Vantorel/GoalFlag";
    public const int Columns = 4;
    public const int Rows = 3;
    public const float BlockSize = 0.3f;
    public const float PillarHeight = 2f;

    private static readonly Color Light = new(0.96f, 0.96f, 0.96f);
    private static readonly Color Dark = new(0.13f, 0.13f, 0.16f);
    private static readonly Color Pillar = new(0.55f, 0.36f, 0.2f);

    public static void Register() => Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("GoalFlag");
        var banner = new GameObject("Blocks");
        banner.transform.SetParent(root.transform, false);
        var width = Columns * BlockSize;
        // Puts the banner's top edge level with the pillar tops: its centre is at 2 - 3 * 0.3 / 2
        // = 1.55, and it reaches 0.45 up.
        banner.transform.localPosition = new Vector3(0f, PillarHeight - Rows * BlockSize * 0.5f, 0f);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Centres the grid on the banner: columns sit at x = -0.45, -0.15, 0.15 and 0.45,
                // row 0 lowest at y = -0.3.
                var at = new Vector3((column + 0.5f) * BlockSize - width * 0.5f, (row + 0.5f - Rows * 0.5f) * BlockSize, 0f);
                Piece($"Block{row}{column}", banner.transform, at, new Vector3(BlockSize), (row + column) % 2 == 0 ? Light : Dark);
            }
        }
        var flag = root.AddComponent<GoalFlag>();
        // Assigned once the blocks are in place, because the setter may record their positions
        // immediately.
        flag.BlockParent = banner.transform;
        var pillarSize = new Vector3(BlockSize * 0.5f, PillarHeight, BlockSize * 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each pillar's inner face touches the banner's edge: centre 0.675 less half its 0.15
            // width is 0.6, half of 1.2.
            var at = new Vector3(side * (width + pillarSize.X) * 0.5f, PillarHeight * 0.5f, 0f);
            flag.Pillars.Add(Piece(side < 0 ? "PillarLeft" : "PillarRight", root.transform, at, pillarSize, Pillar));
        }
        return root;
    }

    private static Rigidbody Piece(string name, Transform parent, Vector3 at, Vector3 size, Color colour)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider>().size = size;
        var look = go.AddComponent<ShapeRenderer>();
        look.shape = ShapeKind.Box;
        look.size = new Vector2(size.X, size.Y);
        look.color = colour;
        var body = go.AddComponent<Rigidbody>();
        // Kinematic until GoalFlag.Touch releases it, so the built prop doesn't collapse.
        body.isKinematic = true;
        return body;
    }
}
