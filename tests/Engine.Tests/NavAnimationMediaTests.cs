/*
 * Runs the navigation agent, animator, particle effect and audio source through simulated time and
 * checks their state at chosen moments. Each test builds its components in a TestWorld, advances
 * it with RunFor or RunForReal, and reads the result. RunForReal is used where the time scale is
 * 0, to tell components that follow game time from those that follow real time.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class NavAnimationMediaTests
{
    [Fact]
    public void Nav_agent_walks_on_the_ground_to_its_stopping_distance_and_faces_its_motion()
    {
        using var w = new TestWorld();
        var go = new GameObject("enemy");
        go.Transform.Position = new Vector3(0, 1, 0);
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = 2f; agent.StoppingDistance = 0.5f;
        agent.SetDestination(new Vector3(0, 5, 10));
        // Distance is measured on the ground: from (0, 1, 0) to (0, 5, 10) it is 10, while
        // counting the height would give about 10.77.
        Assert.Equal(10f, agent.RemainingDistance, 3);
        w.Host.RunFor(1f);
        // Speed 2 for 1 s gives 2 units. The height stays at 1 although the destination lies at 5.
        Assert.Equal(2f, go.Transform.Position.Z, 1);
        Assert.Equal(1f, go.Transform.Position.Y);
        Assert.False(agent.HasReached);
        Assert.True(Vector3.Dot(go.Transform.Forward, Vector3.UnitZ) > 0.99f);

        // Real time passes but game time stands still, so the agent must not move.
        Clock.TimeScale = 0;
        w.Host.RunForReal(1f);
        Assert.Equal(2f, go.Transform.Position.Z, 1);

        Clock.TimeScale = 1;
        // The agent needs 3.75 s for the 7.5 units left, so 5 s is ample. It halts at 10 - 0.5 =
        // 9.5.
        w.Host.RunFor(5f);
        Assert.True(agent.HasReached);
        Assert.Equal(9.5f, go.Transform.Position.Z, 3);
    }

    [Fact]
    public void Stopped_agent_holds_and_warp_moves_at_once()
    {
        using var w = new TestWorld();
        var agent = new GameObject("a").AddComponent<NavAgent>();
        agent.SetDestination(new Vector3(10, 0, 0));
        agent.IsStopped = true;
        w.Host.RunFor(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        // Warp takes effect without a frame and although the agent is stopped, so HasReached is
        // true at once.
        agent.Warp(new Vector3(10, 0, 0));
        Assert.True(agent.HasReached);
    }

    [Fact]
    public void Animator_records_parameters_states_and_fires_events_once_per_play()
    {
        using var w = new TestWorld();
        var anim = new GameObject("turret").AddComponent<Animator>();
        // With a length of 1 s, normalized time and elapsed seconds are the same number, which
        // keeps the checks below easy to follow.
        anim.StateLengths["Shoot"] = 1f;
        int fired = 0;
        anim.AddEvent("Shoot", 0.5f, () => fired++);
        anim.SetTrigger("Shoot"); anim.SetBool("Open", true); anim.SetFloat("Speed", 2.5f); anim.SetInteger("Tier", 3);
        Assert.True(anim.IsTriggerSet("Shoot"));
        anim.ResetTrigger("Shoot");
        Assert.False(anim.IsTriggerSet("Shoot"));
        // The history keeps a trigger after it has been reset, so a test can still see that it was
        // set.
        Assert.Equal(new[] { "Shoot" }, anim.TriggerHistory);
        Assert.True(anim.GetBool("Open")); Assert.Equal(2.5f, anim.GetFloat("Speed")); Assert.Equal(3, anim.GetInteger("Tier"));

        anim.Play("Shoot");
        // Stops short of the event at 0.5; the next 0.2 s crosses it. A further second runs past
        // the end of the state, which neither loops nor fires again.
        w.Host.RunFor(0.4f);
        Assert.Equal(0, fired);
        Assert.InRange(anim.NormalizedTime(), 0.35f, 0.45f);
        w.Host.RunFor(0.2f);
        Assert.Equal(1, fired);
        w.Host.RunFor(1f);
        Assert.Equal(1, fired);
        Assert.False(anim.IsPlaying());
        // Playing the state again rearms its event, so the count reaches 2.
        anim.Play("Shoot");
        w.Host.RunFor(0.6f);
        Assert.Equal(2, fired);

        anim.Rebind();
        Assert.Null(anim.CurrentState());
        Assert.False(anim.GetBool("Open"));
    }

    [Fact]
    public void Particle_effect_plays_with_children_and_reports_when_it_stops()
    {
        using var w = new TestWorld();
        var root = new GameObject("fx");
        var fx = root.AddComponent<ParticleEffect>();
        fx.PlayOnEnable = false; fx.Duration = 0.5f;
        var childGo = new GameObject("sparks");
        childGo.Transform.SetParent(root.Transform);
        var child = childGo.AddComponent<ParticleEffect>();
        // The child loops, so it keeps running when the root's 0.5 s are over. That separates a
        // natural end, which leaves children alone, from Stop, which ends them too.
        child.PlayOnEnable = false; child.Loop = true;
        int stops = 0;
        fx.StopAction += () => stops++;

        fx.Play();
        Assert.True(child.IsPlaying);
        w.Host.RunFor(0.6f);
        Assert.False(fx.IsPlaying);
        Assert.Equal(1, stops);
        Assert.True(child.IsPlaying);

        fx.Play();
        fx.Stop();
        Assert.Equal(2, stops);
        Assert.False(child.IsPlaying);
        fx.Play();
        // Switching the object off ends play without raising StopAction, so the count stays at 2.
        root.SetActive(false);
        Assert.Equal(2, stops);
    }

    [Fact]
    public void Audio_source_requests_sounds_and_ends_after_the_clip_length_of_real_time()
    {
        using var w = new TestWorld();
        var heard = new List<SoundRequest>();
        // Played is a static event. The finally block removes the handler so that sounds from
        // later tests don't reach this list.
        Audio.Played += heard.Add;
        try
        {
            var source = new GameObject("sfx").AddComponent<AudioSource>();
            source.Clip = new AudioClip("coin", 0.5f);
            source.Volume = 0.5f;
            Audio.MasterVolume = 0.5f;
            source.Play();
            source.PlayOneShot(new AudioClip("pop", 0.1f), 0.5f);
            // Volumes multiply: 0.5 source × 0.5 master = 0.25, and the one-shot's own 0.5 makes
            // it 0.125. These are exact as floats, so no tolerance is needed.
            Assert.Equal(new[] { ("coin", 0.25f), ("pop", 0.125f) }, heard.Select(r => (r.Clip, r.Volume)));
            // With game time stopped, the 0.5 s clip is still playing after 0.4 s of real time and
            // over after 0.6 s.
            Clock.TimeScale = 0;
            w.Host.RunForReal(0.4f);
            Assert.True(source.IsPlaying);
            w.Host.RunForReal(0.2f);
            Assert.False(source.IsPlaying);

            source.Loop = true; source.Mute = true;
            source.Play();
            // A muted source still sends its request, with volume 0, and counts as playing.
            // Looping carries it past four clip lengths until Stop.
            Assert.Equal(0f, heard[^1].Volume);
            w.Host.RunForReal(2f);
            Assert.True(source.IsPlaying);
            source.Stop();
            Assert.False(source.IsPlaying);
        }
        finally { Audio.Played -= heard.Add; }
    }
}
