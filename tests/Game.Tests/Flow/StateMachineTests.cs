/*
 * Drives a small state machine through its manager and checks which transitions it takes, refuses
 * and announces. The constructor wires A to B and B to A, makes A the starting state and C the
 * default, and subscribes to the data bank so that each enter, exit and transition event lands in
 * one ordered trace. Tests adjust the machine first, then call StartManager, whose single frame
 * creates the runner and enters the starting state. Later changes come from StartTransition on the
 * description or, for automatic transitions, from stepping the host.
 */
using GameState;
using Engine;
using Xunit;

namespace Game.Tests.Flow;

public sealed class StateMachineTests : IDisposable
{
    readonly TestWorld _world = new();
    readonly State _a = NewState("A"), _b = NewState("B"), _c = NewState("C");
    readonly StateMachineDescription _machine = new("TestMachine");
    readonly List<string> _trace = new();

    /// <summary>
    /// The event keys are built from names: state A raises OnAEnter and OnAExit, and the machine
    /// raises OnTestMachineTransition. Renaming the machine or a state without changing these keys
    /// would leave the trace empty.
    /// </summary>
    public StateMachineTests()
    {
        _machine.StartingState = _a;
        _machine.DefaultState = _c;
        _machine.Transitions.Add(new StateTransition(_a, _b));
        _machine.Transitions.Add(new StateTransition(_b, _a));
        foreach (var s in new[] { _a, _b, _c })
        {
            var name = s.Name;
            DataBank.AddValueListener<string>("On" + name + "Enter", n => _trace.Add("enter " + n));
            DataBank.AddValueListener<string>("On" + name + "Exit", n => _trace.Add("exit " + n));
        }
        DataBank.AddValueListener<StateTransition>("OnTestMachineTransition", t => _trace.Add("transition " + t));
    }

    /// <summary>
    /// The data bank is shared static state, so its listeners are cleared here; otherwise they
    /// would still be attached when the next test runs.
    /// </summary>
    public void Dispose() { DataBank.Clear(); _world.Dispose(); }

    /// <summary>
    /// Each state carries a BasicStateBehaviour, whose enter and exit events are what the trace
    /// listens for.
    /// </summary>
    static State NewState(string name)
    {
        var s = new State(name);
        s.stateBehaviours.Add(new BasicStateBehaviour());
        return s;
    }

    /// <summary>
    /// The description is assigned before the host steps, because the first frame starts the
    /// manager and reads it. That frame also checks automatic transitions once, so a test must add
    /// those to the machine before calling this.
    /// </summary>
    StateMachineManager StartManager()
    {
        var go = new GameObject("StateMachine");
        var manager = go.AddComponent<StateMachineManager>();
        manager.description = _machine;
        _world.Host.Step();
        return manager;
    }

    [Fact]
    public void The_manager_enters_the_starting_state_when_its_scene_starts()
    {
        // With no runner the request is dropped, not queued: the trace below holds only the entry
        // into A.
        _machine.StartTransition(_b); // nothing drives the machine yet
        Assert.Null(_machine.Runner);
        var manager = StartManager();
        Assert.Same(_a, manager.Runner!.CurrentState);
        Assert.Same(manager.Runner, _machine.Runner);
        Assert.Equal(new[] { "enter A" }, _trace);
    }

    /// <summary>
    /// The missing starting state is reported as an error in the log and the manager's Runner stays
    /// null; no exception reaches the caller.
    /// </summary>
    [Fact]
    public void A_machine_without_starting_state_logs_and_builds_no_runner()
    {
        _machine.StartingState = null;
        var manager = StartManager();
        Assert.Null(manager.Runner);
        Assert.True(Log.Contains("The State Machine \"TestMachine\" needs a starting state.", LogLevel.Error));
    }

    [Fact]
    public void A_manual_transition_announces_itself_then_exits_then_enters()
    {
        var runner = StartManager().Runner!;
        State? currentDuringEnter = null;
        // This second listener on the same key samples CurrentState while B's enter event is being
        // raised, which the trace alone can't show.
        DataBank.AddValueListener<string>("OnBEnter", _ => currentDuringEnter = runner.CurrentState);
        // Drops the "enter A" left by the start, so the comparison covers just the requested
        // transition.
        _trace.Clear();

        _machine.StartTransition(_b);

        Assert.Equal(new[] { "transition A -> B", "exit A", "enter B" }, _trace);
        Assert.Same(_a, currentDuringEnter); // the new state becomes current after its enter ran
        Assert.Same(_b, runner.CurrentState);
    }

    [Fact]
    public void A_null_state_is_refused_with_its_error()
    {
        var runner = StartManager().Runner!;
        _machine.StartTransition(null);
        Assert.Same(_a, runner.CurrentState);
        Assert.True(Log.Contains("[ERROR] Can't transition to a null state.", LogLevel.Error));
    }

    [Fact]
    public void A_state_without_manual_transition_is_refused_and_the_state_stays()
    {
        var runner = StartManager().Runner!;
        // Far appears in none of the machine's transitions and isn't its default state, so nothing
        // permits the move. The empty trace shows that the refusal comes before any transition or
        // exit event.
        var far = NewState("Far");
        _trace.Clear();
        _machine.StartTransition(far);
        Assert.Same(_a, runner.CurrentState);
        Assert.Empty(_trace);
        Assert.True(Log.Contains("[ERROR] No manual transitions found for A -> Far in state machine: TestMachine.", LogLevel.Error));
    }

    [Fact]
    public void An_automatic_only_transition_is_not_taken_by_request()
    {
        _machine.Transitions.Add(new StateTransition(_a, _c, TransitionMode.Automatic));
        // The request goes to D and not to C, because C is the default state and can be requested
        // from anywhere; only D can show that an automatic transition doesn't allow a manual one.
        var other = NewState("D");
        _machine.Transitions.Add(new StateTransition(_a, other, TransitionMode.Automatic));
        var runner = StartManager().Runner!;
        _machine.StartTransition(other);
        Assert.Same(_a, runner.CurrentState);
        Assert.True(Log.Contains("No manual transitions found for A -> D", LogLevel.Error));
    }

    [Fact]
    public void The_default_state_is_reachable_from_every_state()
    {
        var runner = StartManager().Runner!;
        _machine.StartTransition(_b);
        _trace.Clear();
        // No B to C transition is listed, so the move rests on DefaultState alone, yet it is
        // announced like a listed one.
        _machine.StartTransition(_c);
        Assert.Same(_c, runner.CurrentState);
        Assert.Equal(new[] { "transition B -> C", "exit B", "enter C" }, _trace);
    }

    [Fact]
    public void An_automatic_transition_fires_when_one_of_its_conditions_holds()
    {
        // The flag is never written and reads as false, so the comparison with true fails and the
        // one with false holds. The failing condition is added first, which shows that one true
        // condition is enough wherever it stands in the list.
        var flag = new BoolData("Flag") { UseNameAsKey = true };
        var never = new BoolCondition { m_Data = flag, m_ComparedLocal = true, m_comparison = Comparison.Equals };
        var always = new BoolCondition { m_Data = flag, m_ComparedLocal = false, m_comparison = Comparison.Equals };
        // Placed at the front so that it is considered before the A to B transition; if an empty
        // condition list counted as fulfilled, the machine would end in C.
        _machine.Transitions.Insert(0, new StateTransition(_a, _c, TransitionMode.Automatic)); // no conditions: never fires
        var auto = new StateTransition(_a, _b, TransitionMode.AutomaticAndManual);
        auto.transitionConditions.Add(never);
        auto.transitionConditions.Add(always);
        _machine.Transitions.Insert(1, auto);
        var runner = StartManager().Runner!; // the first frame starts the runner and checks once
        Assert.Same(_b, runner.CurrentState);
    }

    [Fact]
    public void Only_one_automatic_transition_is_taken_per_frame()
    {
        var go = new IntScriptableData("Go") { UseNameAsKey = true };
        // Both directions share the condition go > 0. It fails during the starting frame, which
        // keeps the machine in A until the value is set.
        var cond = new IntCondition { m_Data = go, m_ComparedLocal = 0, m_comparison = Comparison.Greater };
        var ab = new StateTransition(_a, _b, TransitionMode.Automatic);
        ab.transitionConditions.Add(cond);
        var ba = new StateTransition(_b, _a, TransitionMode.Automatic);
        ba.transitionConditions.Add(cond);
        // Removes the two transitions from the constructor, leaving just the automatic pair.
        _machine.Transitions.Clear();
        _machine.Transitions.Add(ab);
        _machine.Transitions.Add(ba);
        var runner = StartManager().Runner!;
        // From here both transitions hold at once. Following them without a limit would bounce
        // between A and B inside one frame, so each step must move exactly one state: first to B,
        // then back to A.
        go.Value = 1;
        _world.Host.Step();
        Assert.Same(_b, runner.CurrentState);
        _world.Host.Step();
        Assert.Same(_a, runner.CurrentState);
    }

    [Fact]
    public void Scene_listeners_pass_on_their_state_and_their_transition_only()
    {
        var seen = new List<string>();
        var listenerObject = new GameObject("Listeners");
        Lifecycle.Batch(() =>
        {
            var onB = listenerObject.AddComponent<StateEventListener>();
            onB.state = _b;
            onB.onEnterState += n => seen.Add("enter " + n);
            onB.onExitState += n => seen.Add("exit " + n);
            var onAny = listenerObject.AddComponent<MultiStateEventListener>();
            onAny.states.Add(_a);
            onAny.states.Add(_c);
            // Only the enter event is hooked up here, so leaving A adds nothing to the list.
            onAny.onEnterState += n => seen.Add("multi enter " + n);
            var onBA = listenerObject.AddComponent<StateTransitionListener>();
            onBA.stateMachine = _machine;
            onBA.startState = _b;
            onBA.endState = _a;
            onBA.onTransition += t => seen.Add("transition " + t);
        });
        StartManager();
        _machine.StartTransition(_b);
        _machine.StartTransition(_a);
        // C is among the states of the multi listener, so the coming transition would add "multi
        // enter C" if an inactive object still passed events on.
        listenerObject.SetActive(false);
        _machine.StartTransition(_c);
        // The start gives the first entry and A to B the second. B to A gives the other three, in
        // the order transition, exit, enter.
        Assert.Equal(new[] { "multi enter A", "enter B", "transition B -> A", "exit B", "multi enter A" }, seen);
    }
}
