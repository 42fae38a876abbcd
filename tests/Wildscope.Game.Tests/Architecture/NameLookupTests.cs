namespace Wildscope.Game.Tests.Architecture;

/// <summary>
/// Behaviours reach each other through references the scene builder hands over and typed calls,
/// not by an object's name or a method's name written as a string.
/// </summary>
public class NameLookupTests
{
    [Fact]
    public void Game_code_finds_no_object_and_sends_no_message_by_a_literal_name()
    {
        var calls = LiteralNameCalls.In(typeof(WildscopeGame).Assembly).ToList();
        Assert.True(calls.Count == 0, "Lookups by a literal name in the game's code:\n" + string.Join("\n", calls));
    }

    [Fact]
    public void The_reader_names_the_method_and_literal_of_each_such_call()
    {
        // The tests still drive the mission by its message, so their own assembly shows what the reader catches.
        var calls = LiteralNameCalls.In(typeof(NameLookupTests).Assembly).ToList();
        Assert.Contains("MissionFailureTests.The_first_cause_of_a_loss_is_the_one_told: SendMessage(\"MissionFailed\")", calls);
        Assert.Contains("AdManagerTests.A_second_manager_removes_itself_and_the_first_keeps_serving_with_its_own_lists: GameObject.Find(\"AdManager (2)\")", calls);
        Assert.Contains(calls, c => c.StartsWith("InMissionMenuTests.", StringComparison.Ordinal) && c.EndsWith(": SendMessage(\"MissionFailed\")", StringComparison.Ordinal));
        // A name built at run time is no literal, and a message's argument is not its name.
        Assert.DoesNotContain(calls, c => c.StartsWith("ControlsPanelTests.", StringComparison.Ordinal) || c.Contains("\"run\"", StringComparison.Ordinal));
    }
}
