/*
 * Checks transform arithmetic and hierarchy rules on small object trees, without stepping a frame.
 * The pose tests set local or world values on one transform and read them back through its parent
 * or child, with results worked out by hand. The version tests move an ancestor and check that
 * poseVersion and hasChanged of the descendant react, whether or not its world pose was read in
 * between. The rest cover Euler angles, child order, path lookup and activity inherited from a
 * parent.
 */
namespace Vorrel.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Compares by distance because scaling and rotating floats leaves small rounding errors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_the_parent_chain_and_reparenting_keeps_it()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Mathq.RotationZ(90);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 0, 0);
        // Local (1,0,0) is scaled by 2 to (2,0,0), turned 90 degrees to (0,2,0), then moved by the
        // parent to (10,2,0).
        Near(new Vector3(10, 2, 0), child.position);
        // A direction keeps unit length, so the parent's scale of 2 doesn't show here.
        Near(new Vector3(0, 1, 0), child.right);
        Assert.Equal(90f, child.eulerAngles.Z, 3);

        // SetParent keeps the world pose by default, so the parent's scale and rotation move into
        // the child's local values.
        child.SetParent(null);
        Near(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90f, child.eulerAngles.Z, 3);
        Near(new Vector3(2, 2, 2), child.localScale);

        child.SetParent(parent);
        Near(new Vector3(1, 0, 0), child.localPosition);
        child.position = new Vector3(10, 4, 0);
        // The offset from the parent is (0,4,0); turned back it is (4,0,0), and divided by the
        // scale of 2 it is (2,0,0).
        Near(new Vector3(2, 0, 0), child.localPosition);
        Near(new Vector3(10, 4, 0), parent.TransformPoint(child.localPosition));
        Near(child.localPosition, parent.InverseTransformPoint(child.position));
    }

    [Fact]
    public void Moves_above_reach_a_grandchild_however_often_it_is_read_and_mark_it_changed()
    {
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid").transform;
        var leaf = new GameObject("leaf").transform;
        mid.SetParent(root, worldPositionStays: false);
        leaf.SetParent(mid, worldPositionStays: false);
        mid.localPosition = new Vector3(1, 0, 0);
        leaf.localPosition = new Vector3(0, 1, 0);
        // Each step: read the leaf or not, then move the root and the middle in turn, as bodies are written.
        for (int step = 0; step < 6; step++)
        {
            // The leaf's position is read in steps 0 and 3 only, so the moves below meet both a
            // freshly read pose and one left unread.
            if (step % 3 == 0)
            {
                // At step 3 the root is at (3,0,0), the middle at local (1,3,0) and the leaf at
                // local (0,1,0), which gives (4,4,0).
                Near(new Vector3(step, 0, 0) + new Vector3(1, 1, 0) + new Vector3(0, step, 0), leaf.position);
            }
            int version = leaf.poseVersion;
            // hasChanged stays set until the caller clears it, so it is reset before each move to
            // show that this move set it.
            leaf.hasChanged = false;
            root.position = new Vector3(step + 1, 0, 0);
            Assert.NotEqual(version, leaf.poseVersion);
            Assert.True(leaf.hasChanged);
            version = leaf.poseVersion;
            leaf.hasChanged = false;
            mid.localPosition = new Vector3(1, step + 1, 0);
            Assert.NotEqual(version, leaf.poseVersion);
            Assert.True(leaf.hasChanged);
        }
        Near(new Vector3(6, 0, 0) + new Vector3(1, 6, 0) + new Vector3(0, 1, 0), leaf.position);
        int still = leaf.poseVersion;
        leaf.hasChanged = false;
        Assert.Equal(still, leaf.poseVersion);
        Assert.False(leaf.hasChanged);
        // A move below leaves the parents as they were.
        int rootVersion = root.poseVersion;
        // Changes travel down the tree only, so the root keeps its version.
        leaf.localPosition = Vector3.Zero;
        Assert.Equal(rootVersion, root.poseVersion);
    }

    [Fact]
    public void A_leaf_read_again_after_a_move_above_gets_a_new_pose_version()
    {
        // The version is kept while the leaf's world pose is cached; a move above and a fresh read must not bring
        // the kept one back.
        var root = new GameObject("root").transform;
        var leaf = new GameObject("leaf").transform;
        leaf.SetParent(root, worldPositionStays: false);
        var seen = new HashSet<int>();
        for (int step = 0; step < 4; step++)
        {
            // Reading the matrix fills the cached world pose, the state in which an old version
            // could wrongly come back.
            _ = leaf.localToWorldMatrix;
            // Add returns false for a version already in the set, so repeats from any earlier step
            // are caught, not just the last.
            Assert.True(seen.Add(leaf.poseVersion), $"step {step}: a version seen before");
            Assert.Equal(leaf.poseVersion, leaf.poseVersion);
            root.position = new Vector3(step + 1, 0, 0);
        }
        _ = leaf.localToWorldMatrix;
        int kept = leaf.poseVersion;
        // The new parent sits at the origin and the world pose is kept, so the leaf doesn't move,
        // yet its version must still change.
        root.SetParent(new GameObject("other").transform);
        _ = leaf.localToWorldMatrix;
        Assert.NotEqual(kept, leaf.poseVersion);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new GameObject("e").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Vector3 e = t.eulerAngles;
        // Different Euler triples can describe one rotation, so the rotations are compared by the
        // angle between them. Z alone must also come back as given, such as 270 and not -90.
        Assert.True(Mathq.Angle(Mathq.Euler(x, y, z), Mathq.Euler(e)) < 0.01f);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        var root = new GameObject("r").transform;
        var names = new[] { "a", "b", "c" };
        foreach (string n in names)
        {
            new GameObject(n).transform.SetParent(root);
        }
        root.GetChild(2).SetAsFirstSibling();
        Assert.Equal("c", root.GetChild(0).gameObject.name);
        // With "c" moved to the front the order is c, a, b, so "b" is at index 2.
        Assert.Equal(2, root.Find("b")!.GetSiblingIndex());
        // Putting the root under its own child would close a loop, so it must throw.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root.GetChild(0)));
    }

    /// <summary>
    /// The tree is r/a/b/c plus r/abc. "ab" is only a prefix of "abc", "a/" and "/a" contain an
    /// empty name, "a/c" skips a level, and "b" isn't a direct child of the root.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("ab", null)]
    [InlineData("a/", null)]
    [InlineData("/a", null)]
    [InlineData("a/c", null)]
    [InlineData("b", null)]
    public void Find_follows_a_slash_path_one_child_name_at_a_time(string path, string? found)
    {
        var root = new GameObject("r").transform;
        var a = new GameObject("a").transform;
        a.SetParent(root);
        var b = new GameObject("b").transform;
        b.SetParent(a);
        new GameObject("c").transform.SetParent(b);
        new GameObject("abc").transform.SetParent(root);
        Assert.Equal(found, root.Find(path)?.gameObject.name);
    }

    [Fact]
    public void Parenting_under_an_inactive_object_deactivates_in_hierarchy()
    {
        var off = new GameObject("off");
        off.SetActive(false);
        var go = new GameObject("x");
        // The parent's state changes activeInHierarchy only. The object's own activeSelf stays
        // true, so leaving the parent makes it active again.
        go.transform.SetParent(off.transform);
        Assert.True(go.activeSelf);
        Assert.False(go.activeInHierarchy);
        go.transform.SetParent(null);
        Assert.True(go.activeInHierarchy);
    }
}
