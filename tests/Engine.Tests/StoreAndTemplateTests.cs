/*
 * Covers the default screen size, the key-value store's saving and loading, and the copying of
 * object templates. The store tests imitate a restart by calling Reload, which drops what is in
 * memory and reads the file in the world's data directory. The template test registers a factory,
 * instantiates it and compares the copy with the template, using the Link component to hold one of
 * each kind of reference.
 */
using Xunit;

namespace Engine.Tests;

public class StoreAndTemplateTests
{
    [Fact]
    public void A_new_host_starts_on_the_default_screen_size()
    {
        // Set before the world is created, because creating it is what must put the size back.
        Screen.Width = 540;
        Screen.Height = 960;
        using var w = new TestWorld();
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void Values_survive_a_restart_after_save()
    {
        using var w = new TestWorld();
        KeyValueStore.SetInt("coins", 42);
        KeyValueStore.SetFloat("volume", 0.25f);
        KeyValueStore.SetString("name", "玩家");
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal(42, KeyValueStore.GetInt("coins"));
        Assert.Equal(0.25f, KeyValueStore.GetFloat("volume"));
        Assert.Equal("玩家", KeyValueStore.GetString("name"));
        // The key exists but holds a float, so reading it as an int yields the caller's default.
        Assert.Equal(7, KeyValueStore.GetInt("volume", 7));
    }

    [Fact]
    public void Unsaved_values_are_lost_on_restart()
    {
        using var w = new TestWorld();
        KeyValueStore.SetInt("coins", 1);
        KeyValueStore.Reload();
        Assert.False(KeyValueStore.HasKey("coins"));
    }

    [Fact]
    public void A_damaged_file_is_logged_kept_aside_and_the_store_starts_empty()
    {
        using var w = new TestWorld();
        File.WriteAllText(Path.Combine(w.DataDir, KeyValueStore.FileName), "{ not json");
        KeyValueStore.Reload();
        Assert.False(KeyValueStore.HasKey("anything"));
        Assert.True(Log.Contains("is damaged", LogLevel.Error));
        Assert.Contains(Directory.GetFiles(w.DataDir), f => Path.GetFileName(f).StartsWith(KeyValueStore.FileName + ".bad-"));
        // After the damaged file is set aside, the store must be able to write a good one in its
        // place and read it back.
        KeyValueStore.SetInt("fresh", 1);
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal(1, KeyValueStore.GetInt("fresh"));
    }

    /// <summary>
    /// Holds an object, a component, a transform, a list and an event, so one copy exercises each
    /// way a reference can be stored.
    /// </summary>
    sealed class Link : Component
    {
        public GameObject? Target;
        public Link? Peer;
        public Transform? Outside;
        public List<GameObject> Items = new();
        public event Action? Pressed;
        public void Press() => Pressed?.Invoke();
        public int Presses;
        public void Count() => Presses++;
    }

    [Fact]
    public void Instantiating_a_template_points_internal_references_at_the_copies()
    {
        using var w = new TestWorld();
        var outside = new GameObject("outside");
        Templates.Register("Card", () =>
        {
            var root = Templates.NewObject("Card");
            var child = Templates.NewObject("Icon");
            child.Transform.SetParent(root.Transform);
            var a = root.AddComponent<Link>();
            var b = child.AddComponent<Link>();
            a.Target = child; a.Peer = b; a.Outside = outside.Transform; a.Items.Add(child);
            // The handler is bound to the child's Link, so copying has to rebind it to the copied
            // child. Otherwise pressing the copy would count on the template.
            a.Pressed += b.Count;
            return root;
        });
        var template = Templates.Get("Card")!;
        var copy = Templates.Instantiate("Card")!;
        var link = copy.GetComponent<Link>()!;
        var icon = copy.Transform.Find("Icon")!.GameObject;
        Assert.Same(icon, link.Target);
        Assert.Same(icon.GetComponent<Link>(), link.Peer);
        // This target lies outside the template's tree and has no copy, so the reference stays as
        // it was.
        Assert.Same(outside.Transform, link.Outside);
        Assert.Same(icon, link.Items.Single());
        // The list needs to be a new object too, not just hold new items, or adding to one copy
        // would change the template.
        Assert.NotSame(template.GetComponent<Link>()!.Items, link.Items);
        link.Press();
        Assert.Equal(1, icon.GetComponent<Link>()!.Presses);
        Assert.Equal(0, template.Transform.Find("Icon")!.GameObject.GetComponent<Link>()!.Presses);
        Assert.Same(template, copy.Template);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
    }
}
