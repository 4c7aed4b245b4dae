/*
 * Checks that a state machine enters its first state on construction, restarts the current state
 * when asked for it again, and rejects an unknown state before leaving the current one.
 */
namespace Longshot.Tests.Core;

public sealed class StateMachineTests
{
    [Fact]
    public void TheCurrentStateRestartsOnRequestAndSurvivesAnUnknownOne()
    {
        List<string> trace = [];
        var machine = new StateMachine<DayOfWeek>(DayOfWeek.Monday, new Day(DayOfWeek.Monday, trace));

        machine.ChangeState(DayOfWeek.Monday);
        Assert.Throws<ArgumentException>(() => machine.ChangeState(DayOfWeek.Friday));

        // The first entry comes from the constructor, the other two from the restart. The failed
        // change adds no exit.
        Assert.Equal(["enter", "exit", "enter"], trace);
        Assert.Equal(DayOfWeek.Monday, machine.CurrentState);
    }

    private sealed record Day(DayOfWeek Identifier, List<string> Trace) : IState<DayOfWeek>
    {
        public void Enter() => Trace.Add("enter");

        public void Exit() => Trace.Add("exit");
    }
}
