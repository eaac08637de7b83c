/*
 * Checks the two ways of making object trees: copying a live one with Instantiate, and building
 * one from a Prefab's factory. BuildBike makes a small tree whose Part components point at each
 * other, at their own transforms and at an object outside. The copy test then follows each
 * reference to see whether it leads into the copy or still to the outside object. Both tests read
 * speedSeenInAwake to prove that fields are in place before Awake runs.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Tests.Hosting;

namespace Nitroflip.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Holds one field for each kind of value the copy must handle: plain values, arrays, lists,
    /// and references to components, transforms and objects.
    /// </summary>
    private sealed class Part : Behaviour
    {
        public int speed;
        public string label = "";
        public float[] gears = Array.Empty<float>();
        public Transform? wheel;
        public Part? partner;
        public GameObject? outside;
        public Transform[] points = Array.Empty<Transform>();
        public List<Part> crew = new();

        [NotCopied] public object? handle;
        /// <summary>
        /// Awake overwrites the -1 with the speed it finds, which reveals whether the fields were
        /// filled in before or after waking.
        /// </summary>
        public int speedSeenInAwake = -1;
        public Part? clonedFrom;

        protected override void Awake() => speedSeenInAwake = speed;
        protected internal override void OnCloned(Component original) => clonedFrom = (Part)original;
    }

    private static (Part Root, Part Child, GameObject Outside) BuildBike()
    {
        var outside = new GameObject("road");
        var root = new GameObject("bike").AddComponent<Part>();
        var wheel = new GameObject("wheel");
        wheel.transform.SetParent(root.transform);
        wheel.transform.localPosition = new Vector3(1, 0, 0);
        var child = wheel.AddComponent<Part>();
        root.speed = 60;
        root.label = "body";
        root.gears = new[] { 1f, 2f };
        root.wheel = wheel.transform;
        root.partner = child;
        root.outside = outside;
        root.points = new[] { root.transform, wheel.transform };
        root.crew = new List<Part> { root, child };
        root.handle = new object();
        // Closes a cycle, root to child and back, so the copy has to map references to their
        // counterparts instead of following them without end.
        child.partner = root;
        child.speed = 7;
        child.gameObject.SetActive(false);
        return (root, child, outside);
    }

    [Fact]
    public void A_copy_has_the_fields_with_references_inside_the_tree_pointing_into_the_copy()
    {
        using var host = TestHost.With(() => { });
        var (root, child, outside) = BuildBike();
        var copy = EngineObject.Instantiate(root.gameObject, new Vector3(5, 2, 0), Quaternion.Identity).GetComponent<Part>()!;
        var copiedChild = copy.transform.GetChild(0).gameObject.GetComponent<Part>()!;

        Assert.Equal("bike(Clone)", copy.name);
        Assert.Equal("wheel", copiedChild.name);
        // The child keeps its local offset: (5, 2, 0) + (1, 0, 0) = (6, 2, 0).
        Assert.Equal(new Vector3(6, 2, 0), copiedChild.transform.position);
        Assert.Equal((60, "body"), (copy.speed, copy.label));
        Assert.Equal(60, copy.speedSeenInAwake);
        Assert.Equal(new[] { 1f, 2f }, copy.gears);
        Assert.NotSame(root.gears, copy.gears);
        Assert.Same(copiedChild.transform, copy.wheel);
        Assert.Same(copiedChild, copy.partner);
        Assert.Same(copy, copiedChild.partner);
        Assert.Same(outside, copy.outside);
        Assert.Equal(new[] { copy.transform, copiedChild.transform }, copy.points);
        Assert.Equal(new[] { copy, copiedChild }, copy.crew);
        Assert.NotSame(root.crew, copy.crew);
        Assert.Null(copy.handle);
        Assert.Same(root, copy.clonedFrom);
        // The original's own links must survive the copying: root's partner is the child, whose
        // partner is still root.
        Assert.Same(root, root.partner!.partner);

        // An inactive part of the copy wakes when it is first switched on, with its copied fields.
        Assert.False(copiedChild.gameObject.activeSelf);
        // Clears whatever value came with the copy, so the 7 below can only be written by the
        // copy's own Awake.
        copiedChild.speedSeenInAwake = -1;
        copiedChild.gameObject.SetActive(true);
        Assert.Equal(7, copiedChild.speedSeenInAwake);
    }

    [Fact]
    public void A_prefab_builds_a_fresh_tree_that_wakes_only_once_it_is_complete()
    {
        using var host = TestHost.With(() => { });
        var prefab = new Prefab("bike", () =>
        {
            var part = new GameObject("bike").AddComponent<Part>();
            // Set after AddComponent returns, so Awake can see 42 only if waking is held back
            // until the factory has finished.
            part.speed = 42;
            return part.gameObject;
        });
        var a = prefab.Instantiate(new Vector3(1, 0, 0), Quaternion.Identity).GetComponent<Part>()!;
        var b = prefab.Instantiate().GetComponent<Part>()!;
        Assert.NotSame(a, b);
        Assert.Equal(42, a.speedSeenInAwake);
        Assert.Equal(new Vector3(1, 0, 0), a.transform.position);
        Assert.Equal(Vector3.Zero, b.transform.position);
    }
}
