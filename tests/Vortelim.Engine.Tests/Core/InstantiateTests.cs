using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Core;

public class InstantiateTests
{
    sealed class Holder : Behaviour
    {
        public GameObject self;
        public Transform child;
        public Holder sibling;
        public GameObject outside;
        public List<Transform> list = new();
        public Transform[] array;
        public List<int> numbers = new() { 1, 2 };
        public int awakeCount;
        public override void Awake() => awakeCount++;
    }

    [Fact]
    public void CopyRemapsReferencesInsideTheTreeAndKeepsOutsideOnes()
    {
        using var w = new TestWorld();
        var outside = new GameObject("outside");
        var root = new GameObject("template");
        var kid = new GameObject("kid");
        kid.transform.SetParent(root.transform);
        kid.transform.localPosition = new Vector3(1, 2, 0);
        var h = root.AddComponent<Holder>();
        var h2 = kid.AddComponent<Holder>();
        h.self = root; h.child = kid.transform; h.sibling = h2; h.outside = outside;
        h.list.Add(kid.transform); h.array = new[] { kid.transform, outside.transform };

        var parent = new GameObject("parent").transform;
        var copy = Object.Instantiate(root, parent);
        var ch = copy.GetComponent<Holder>();

        Assert.NotSame(root, copy);
        Assert.Same(copy, ch.self);
        Assert.Same(copy.transform.Find("kid"), ch.child);
        Assert.Same(copy.transform.Find("kid").GetComponent<Holder>(), ch.sibling);
        Assert.Same(outside, ch.outside);
        Assert.NotSame(h.list, ch.list);
        Assert.Same(ch.child, ch.list[0]);
        Assert.Same(ch.child, ch.array[0]);
        Assert.Same(outside.transform, ch.array[1]);
        Assert.NotSame(h.numbers, ch.numbers);
        Assert.Equal(new[] { 1, 2 }, ch.numbers);
        Assert.Same(parent, copy.transform.parent);
        Assert.Equal(new Vector3(1, 2, 0), ch.child.localPosition);
        Assert.Equal(2, ch.awakeCount);             // fields are copied (1), then the copy wakes on its own
        Assert.Equal(1, h.awakeCount);
    }

    [Fact]
    public void InactiveTemplateCopiesInactiveAndComponentCopyReturnsTheComponent()
    {
        using var w = new TestWorld();
        var holder = new GameObject("templates");
        holder.SetActive(false);
        var t = new GameObject("dot");
        t.transform.SetParent(holder.transform);
        var h = t.AddComponent<Holder>();
        Assert.Equal(0, h.awakeCount);              // under an inactive parent: never woke

        var copy = Object.Instantiate(h, new GameObject("dots").transform);
        Assert.True(copy.gameObject.activeInHierarchy);
        Assert.Equal(1, copy.awakeCount);
        Assert.Equal(0, h.awakeCount);
    }
}
