using Xunit;

namespace Engine.Tests;

/// <summary>
/// A frame phase calls the active components in the order they were added, and an object switched
/// on or off during the phase is seen as a walk over every component in that order would see it.
/// </summary>
public class PhaseOrderTests
{
    static readonly List<string> Calls = new();

    class Ticker : Component
    {
        public Action? OnUpdate;
        protected internal override void Update() { Calls.Add(Name); OnUpdate?.Invoke(); }
    }

    /// <summary>Overrides nothing itself: its base's callbacks still run.</summary>
    sealed class DerivedTicker : Ticker { }

    /// <summary>Only a late callback.</summary>
    sealed class LateOnly : Component
    {
        protected internal override void LateUpdate() => Calls.Add(Name + ".late");
    }

    /// <summary>Three started tickers a, b, c (b of a derived type, c late only too); then <paramref name="actor"/> does <paramref name="action"/> to <paramref name="target"/> during its update.</summary>
    [Theory]
    [InlineData("a", "off", "c", "a b", "a b")]
    [InlineData("c", "off", "a", "a b c", "b c")]
    [InlineData("a", "on", "c", "a b c", "a b c")]
    [InlineData("c", "on", "a", "b c", "a b c")]
    [InlineData("a", "disable", "b", "a c", "a c")]
    [InlineData("a", "enable", "c", "a b c", "a b c")]
    [InlineData("c", "enable", "a", "b c", "a b c")]
    [InlineData("b", "add", "b", "a b c", "a b c b+")]
    public void A_change_during_the_update_phase_is_seen_by_the_rest_of_that_phase(string actor, string action, string target, string thisFrame, string nextFrame)
    {
        using var w = new TestWorld();
        var objects = new Dictionary<string, GameObject>();
        var tickers = new Dictionary<string, Ticker>();
        foreach (var name in new[] { "a", "b", "c" })
        {
            objects[name] = new GameObject(name);
            tickers[name] = name == "b" ? objects[name].AddComponent<DerivedTicker>() : objects[name].AddComponent<Ticker>();
        }
        objects["c"].AddComponent<LateOnly>();
        w.Host.Step();
        // Switched off (or disabled) after starting, as a pooled object waits to be reused.
        if (action == "on") objects[target].SetActive(false);
        if (action == "enable") tickers[target].Enabled = false;
        w.Host.Step();

        bool done = false;
        tickers[actor].OnUpdate = () =>
        {
            if (done) return;
            done = true;
            switch (action)
            {
                case "off": objects[target].SetActive(false); break;
                case "on": objects[target].SetActive(true); break;
                case "disable": tickers[target].Enabled = false; break;
                case "enable": tickers[target].Enabled = true; break;
                case "add": new GameObject(target + "+").AddComponent<Ticker>(); break;
            }
        };
        Calls.Clear();
        w.Host.Step();
        Assert.Equal(thisFrame, string.Join(" ", Calls.Where(c => !c.EndsWith(".late"))));
        Calls.Clear();
        w.Host.Step();
        Assert.Equal(nextFrame, string.Join(" ", Calls.Where(c => !c.EndsWith(".late"))));
        Assert.Equal(objects["c"].ActiveInHierarchy, Calls.Contains("c.late"));
    }

    [Fact]
    public void Objects_of_a_pool_switched_on_and_off_keep_their_place_in_the_order()
    {
        using var w = new TestWorld();
        var pool = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            var go = new GameObject("p" + i);
            go.AddComponent<Ticker>();
            pool.Add(go);
        }
        w.Host.Step();
        foreach (var go in pool) go.SetActive(false);
        w.Host.Step();
        // Reused in reverse order, over several frames: the phase still follows the order they were made in.
        for (int i = pool.Count - 1; i >= 0; i--) { pool[i].SetActive(true); w.Host.Step(); }
        pool[1].SetActive(false);
        pool[1].SetActive(true);
        Calls.Clear();
        w.Host.Step();
        Assert.Equal("p0 p1 p2 p3", string.Join(" ", Calls));
    }
}
