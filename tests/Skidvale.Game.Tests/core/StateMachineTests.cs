/*
 * Checks the order in which a state machine calls its states, using states that write their calls
 * to a log held by the owner. Started gives a machine already in state A, and a test then
 * switches, reverts or updates and compares the log with the exact expected sequence. Switches
 * made from inside Update and Enter are covered too, since there the current state changes while
 * the machine is still in the middle of a call.
 */
using Skidvale.Core;

namespace Skidvale.Game.Tests.Core;

public class StateMachineTests
{
    private sealed class Owner
    {
        public readonly List<string> Log = new();
    }

    /// <summary>
    /// Logs its name with each call and can switch the machine from within Update. A null SwitchTo
    /// asks for no state at all.
    /// </summary>
    private sealed class Named : FsmState<Owner>
    {
        private readonly string name;
        public StateMachine<Owner>? SwitchOnUpdate;
        public FsmState<Owner>? SwitchTo;
        public Named(string name) => this.name = name;
        public override void Enter(Owner o) => o.Log.Add(name + ".Enter");
        public override void Exit(Owner o) => o.Log.Add(name + ".Exit");
        public override void HandleInput(Owner o) => o.Log.Add(name + ".HandleInput");
        public override void Update(Owner o)
        {
            o.Log.Add(name + ".Update");
            SwitchOnUpdate?.ChangeState(SwitchTo);
        }
        public override void FixedUpdate(Owner o) => o.Log.Add(name + ".FixedUpdate");
    }

    /// <summary>
    /// Init has already entered A, so the log starts with "A.Enter". Tests that look at later calls
    /// clear it first.
    /// </summary>
    private static (StateMachine<Owner> fsm, Owner owner, Named a, Named b) Started()
    {
        var fsm = new StateMachine<Owner>();
        var owner = new Owner();
        var a = new Named("A");
        var b = new Named("B");
        fsm.Init(owner, a);
        return (fsm, owner, a, b);
    }

    [Fact]
    public void An_idle_machine_does_nothing_and_Init_enters_without_a_previous_state()
    {
        // Without Init there is neither owner nor state, and these calls must pass without
        // throwing.
        var fsm = new StateMachine<Owner>();
        fsm.Update();
        fsm.FixedUpdate();
        fsm.LateUpdate();
        fsm.StateRevert();
        var (started, owner, a, _) = Started();
        Assert.Equal(new[] { "A.Enter" }, owner.Log);
        Assert.Same(a, started.currentState);
        Assert.Null(started.previousState);
        started.StateRevert(); // nothing to go back to
        // Changing to the active state is ignored: there is no exit, no second enter, and
        // previousState stays null.
        started.ChangeState(a); // already active
        Assert.Equal(new[] { "A.Enter" }, owner.Log);
        Assert.Null(started.previousState);
    }

    [Fact]
    public void Revert_swaps_back_and_forth()
    {
        var (fsm, owner, a, b) = Started();
        fsm.ChangeState(b);
        owner.Log.Clear();
        // A revert exchanges the current and previous states instead of popping a history, so a
        // second one leads back to B.
        fsm.StateRevert();
        Assert.Equal(new[] { "B.Exit", "A.Enter" }, owner.Log);
        Assert.Same(a, fsm.currentState);
        Assert.Same(b, fsm.previousState);
        fsm.StateRevert();
        Assert.Same(b, fsm.currentState);
        Assert.Same(a, fsm.previousState);
    }

    /// <summary>
    /// Update goes first and input after it, to whichever state is current by then. With B as the
    /// target, B gets HandleInput in the same frame and A does not; with null, A exits and nobody
    /// gets it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switch_inside_Update_hands_that_frames_input_to_the_new_state(bool toOther)
    {
        var (fsm, owner, a, b) = Started();
        a.SwitchOnUpdate = fsm;
        a.SwitchTo = toOther ? b : null;
        owner.Log.Clear();
        fsm.Update();
        var expected = toOther
            ? new[] { "A.Update", "A.Exit", "B.Enter", "B.HandleInput" }
            : new[] { "A.Update", "A.Exit" };
        Assert.Equal(expected, owner.Log);
        owner.Log.Clear();
        fsm.FixedUpdate();
        fsm.LateUpdate(); // base LateUpate does nothing
        // After the switch to null the machine is idle, so the fixed step logs nothing.
        Assert.Equal(toOther ? new[] { "B.FixedUpdate" } : Array.Empty<string>(), owner.Log);
    }

    /// <summary>
    /// Switches onward as soon as it is entered, so one ChangeState call runs inside another.
    /// </summary>
    private sealed class Bounce : FsmState<Owner>
    {
        public StateMachine<Owner>? Fsm;
        public FsmState<Owner>? Next;
        public override void Enter(Owner o) { o.Log.Add("Bounce.Enter"); Fsm!.ChangeState(Next); }
        public override void Exit(Owner o) => o.Log.Add("Bounce.Exit");
        public override void HandleInput(Owner o) { }
        public override void Update(Owner o) { }
        public override void FixedUpdate(Owner o) { }
    }

    [Fact]
    public void An_Enter_that_switches_again_moves_on_from_the_new_state()
    {
        var (fsm, owner, a, b) = Started();
        var bounce = new Bounce { Fsm = fsm, Next = b };
        owner.Log.Clear();
        fsm.ChangeState(bounce);
        // The inner switch has to see Bounce as the current state already. That is why Bounce
        // exits before B enters, and why previousState ends as Bounce and not A.
        Assert.Equal(new[] { "A.Exit", "Bounce.Enter", "Bounce.Exit", "B.Enter" }, owner.Log);
        Assert.Same(b, fsm.currentState);
        Assert.Same(bounce, fsm.previousState);
    }
}
