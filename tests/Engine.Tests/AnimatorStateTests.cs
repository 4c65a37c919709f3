/*
 * Drives an Animator through simulated time and checks which state each layer is in. Every test
 * opens a TestWorld first, then builds the same creature and advances it with Step or RunFor,
 * since triggers and booleans are acted on when the world steps.
 */
using Xunit;

namespace Engine.Tests;

public class AnimatorStateTests
{
    static Animator Creature()
    {
        var anim = new GameObject("creature").AddComponent<Animator>();
        anim.AddState("Walk", 0.8f, loop: true);
        anim.AddState("Attack", 0.5f);
        anim.AddState("Death", 1f);
        anim.SetDefaultState("Walk");
        // Without a source state this transition is not tied to Walk or Attack.
        anim.AddTriggerTransition(null, "Death", "Death");
        anim.AddBoolTransition("Walk", "Attack", "Attacking", true);
        anim.AddExitTransition("Attack", "Walk");
        anim.AddState("Hit", 0.25f);
        anim.AddExitTransition("Hit", "Idle", 1);
        return anim;
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_is_consumed()
    {
        using var w = new TestWorld();
        var anim = Creature();
        int deaths = 0;
        anim.AddEvent("Death", 0.5f, () => deaths++);
        w.Host.Step();

        anim.SetTrigger("Death");
        w.Host.Step();
        Assert.Equal("Death", anim.CurrentState());
        Assert.False(anim.IsTriggerSet("Death"));
        // Twice Death's length: the event must not repeat, and with no exit the state stays
        // current though it has stopped playing.
        w.Host.RunFor(2f);
        Assert.Equal(1, deaths);
        Assert.False(anim.IsPlaying());
        Assert.Equal("Death", anim.CurrentState());
    }

    [Fact]
    public void A_boolean_leads_to_a_state_that_returns_at_its_end_and_looping_states_start_over()
    {
        using var w = new TestWorld();
        var anim = Creature();
        int steps = 0;
        anim.AddEvent("Walk", 0.1f, () => steps++);
        // Walk's passes start at 0, 0.8 and 1.6 seconds, so 1.7 reaches the early event a third
        // time.
        w.Host.RunFor(1.7f);
        Assert.Equal(3, steps);
        Assert.True(anim.IsPlaying());
        Assert.True(anim.NormalizedTime() < 1f);

        anim.SetBool("Attacking", true);
        w.Host.Step();
        Assert.Equal("Attack", anim.CurrentState());
        // Cleared before Attack ends; left true, it would lead from Walk straight back into
        // Attack.
        anim.SetBool("Attacking", false);
        w.Host.RunFor(0.6f);
        Assert.Equal("Walk", anim.CurrentState());
    }

    [Fact]
    public void Layers_run_apart_and_a_rebind_goes_back_to_the_default_state()
    {
        using var w = new TestWorld();
        var anim = Creature();
        anim.Play("Hit", 1);
        // Longer than Hit's 0.25 seconds, so layer 1 has taken its exit while layer 0 walks on.
        w.Host.RunFor(0.3f);
        Assert.Equal("Idle", anim.CurrentState(1));
        Assert.Equal("Walk", anim.CurrentState(0));

        anim.SetTrigger("Death");
        w.Host.Step();
        // Death has no way out of its own, and no step follows, so the rebind must take effect at
        // once.
        anim.Rebind();
        Assert.Equal("Walk", anim.CurrentState());
    }
}
