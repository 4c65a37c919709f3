/*
 * Checks that template copies own their mutable state. Two copies are made before one of them is
 * changed through its Animator and Bag; the other copy and the template must show none of it,
 * while still having what the factory declared.
 */
using Xunit;

namespace Engine.Tests;

public class TemplateCopyTests
{
    /// <summary>
    /// One field for each kind of collection, since a copy that handled only some of them would
    /// still share the rest.
    /// </summary>
    sealed class Bag : Component
    {
        public Dictionary<string, int> counts = new();
        public HashSet<string> tags = new();
        public int[] slots = new int[3];
        public List<GameObject> seen = new();
    }

    [Fact]
    public void Copies_of_a_template_share_no_collection_or_animator_record()
    {
        using var w = new TestWorld();
        Templates.Register("creature", () =>
        {
            var go = new GameObject("creature");
            go.AddComponent<Bag>();
            var anim = go.AddComponent<Animator>();
            anim.AddState("Walk", 1f, loop: true);
            anim.SetDefaultState("Walk");
            return go;
        });
        var a = Templates.Instantiate("creature")!;
        var b = Templates.Instantiate("creature")!;
        var template = Templates.Get("creature")!;

        var animA = a.GetComponent<Animator>()!;
        // The factory declares neither this trigger nor the float, the "Hit" state or layer 1, so
        // any trace of them elsewhere means shared records.
        animA.SetTrigger("Death");
        animA.SetFloat("WalkingSpeed", 2f);
        animA.StateLengths["Hit"] = 0.3f;
        animA.Play("Hit", 1);
        var bagA = a.GetComponent<Bag>()!;
        bagA.counts["kills"] = 1;
        bagA.tags.Add("burning");
        bagA.slots[0] = 9;
        bagA.seen.Add(a);

        // The template is checked as well, because a change that leaked into it would reach later
        // copies.
        foreach (var other in new[] { b, template })
        {
            var anim = other.GetComponent<Animator>()!;
            Assert.False(anim.IsTriggerSet("Death"));
            Assert.Equal(0f, anim.GetFloat("WalkingSpeed"));
            Assert.False(anim.StateLengths.ContainsKey("Hit"));
            Assert.Null(anim.CurrentState(1));
            var bag = other.GetComponent<Bag>()!;
            Assert.Empty(bag.counts);
            Assert.Empty(bag.tags);
            Assert.Equal(0, bag.slots[0]);
            Assert.Empty(bag.seen);
        }
        // What the template declared is copied into each copy.
        Assert.Equal(1f, b.GetComponent<Animator>()!.StateLengths["Walk"]);
        Assert.Equal("Walk", b.GetComponent<Animator>()!.CurrentState());
    }
}
