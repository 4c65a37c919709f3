/*
 * Steps popup and pop animations by whole frames and compares scale and alpha midway and at rest.
 * The popup tests get a closed popup from NewPopup and open and close it with SetActive, which
 * starts and ends the entrance. Longer runs are computed from the components' own durations at 60
 * frames a second, so they follow a changed constant.
 */
using System.Numerics;
using Engine;
using Tests.Shared;
using Xunit;

namespace Game.Tests.Looks;

/// <summary>The entrance of popups and the "+N" pops, stepped frame by frame.</summary>
public sealed class PopTests : IDisposable
{
    readonly TestWorld _w = new();

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// The popup comes back inactive, so the test's own SetActive(true) starts the entrance, and
    /// the dimmer's resting alpha can be read before that.
    /// </summary>
    static (GameObject root, Transform card, Image dimmer) NewPopup()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var (root, card) = UiKit.Popup(canvas, "TestPopup", new Vector2(600, 400), Color.White);
        root.SetActive(false);
        return (root, card.Transform, root.GetComponent<PopIn>()!.dimmer!);
    }

    [Fact]
    public void A_popup_grows_in_and_its_dimmer_fades_in_while_the_game_is_paused_then_rests_at_full_size()
    {
        var (root, card, dimmer) = NewPopup();
        float dim = dimmer.Color.A;
        _w.Host.RunFrames(2);
        // With game time stopped the entrance must still move, so it can't depend on scaled time.
        Clock.TimeScale = 0f;

        root.SetActive(true);
        _w.Host.RunFrames(2);
        Assert.InRange(card.LocalScale.X, PopIn.StartScale, 0.999f);
        Assert.InRange(dimmer.Color.A, 0.001f, dim - 0.01f);

        // The cast drops a partial frame, so three more are run to get past the end.
        _w.Host.RunFrames((int)(PopIn.ScaleSeconds * 60) + 3);
        Assert.Equal(1f, card.LocalScale.X, 3);
        Assert.Equal(dim, dimmer.Color.A, 3);
    }

    [Fact]
    public void A_popup_closed_mid_entrance_is_whole_at_once_and_plays_its_entrance_again_on_the_next_open()
    {
        var (root, card, dimmer) = NewPopup();
        float dim = dimmer.Color.A;
        root.SetActive(true);
        _w.Host.RunFrames(3);
        // Three frames leave the entrance unfinished. Closing has to put scale and alpha at rest
        // within this call, as no frame runs before the checks.
        root.SetActive(false);
        Assert.Equal(1f, card.LocalScale.X, 3);
        Assert.Equal(dim, dimmer.Color.A, 3);
        // Nothing of the killed entrance moves the card while it is hidden.
        _w.Host.RunFrames(30);
        Assert.Equal(1f, card.LocalScale.X, 3);

        root.SetActive(true);
        _w.Host.RunFrames(1);
        Assert.True(card.LocalScale.X < 1f);
        Assert.True(dimmer.Color.A < dim);
    }

    [Fact]
    public void A_pop_springs_up_then_fades_out_and_shows_whole_again_when_it_is_used_again()
    {
        var go = new GameObject("Pop");
        var pop = go.AddComponent<UIRevenue>();
        var label = new GameObject("Value", go).AddComponent<Text>();
        label.Color = new Color(1f, 0.9f, 0.3f, 0.9f);
        pop.damageText = label;
        int frames = (int)(UIRevenue.WaitUntilUnspawn * 60);

        // The second round proves that the faded label is restored: its alpha must return to its
        // own 0.9, not to 1.
        for (int use = 0; use < 2; use++)
        {
            var at = new Vector3(use, 1, 2);
            pop.Spawn(at, 12);
            Assert.Equal("+12", label.Value);
            Assert.True(label.Transform.LocalScale.X < 0.5f);
            _w.Host.RunFrames((int)(UIRevenue.PopSeconds * 60) + 1);
            Assert.Equal(1f, label.Transform.LocalScale.X, 3);
            Assert.Equal(0.9f, label.Color.A, 3);
            // With the run above this adds up to frames - 2, so the fade is checked just before
            // the pop's time is up.
            _w.Host.RunFrames(frames - (int)(UIRevenue.PopSeconds * 60) - 3);
            Assert.InRange(label.Color.A, 0f, 0.5f);
            // It rose from where it was spawned, which it keeps.
            Assert.Equal(at, pop.SpawnStart);
            Assert.True(pop.Transform.Position.Y > at.Y);
            // Not from a pool here, so it stays; the next use starts from its own colour again.
            _w.Host.RunFrames(5);
        }
    }
}
