/*
 * Checks how a message sent by method name finds its handlers: SendMessageUpwards climbs from the
 * sender through its ancestors, while SendMessage stays on one object. Each Receiver writes the
 * calls it gets, with their arguments, into its own list, and the tests compare those lists in
 * order.
 */
namespace Wildscope.Engine.Tests.Scene;

public class MessageTests : EngineTest
{
    [Fact]
    public void SendMessageUpwards_reaches_the_object_and_every_ancestor_with_or_without_an_argument()
    {
        var manager = new GameObject("GameManager");
        var top = manager.AddComponent<Receiver>();
        var body = new GameObject("Body", manager.transform);
        var mid = body.AddComponent<Receiver>();
        var hitBox = new GameObject("Hit_Body", body.transform);

        hitBox.SendMessageUpwards("ApplyDamage", 25);
        hitBox.SendMessageUpwards("MissionFailed", "run");
        hitBox.SendMessageUpwards("Ping");
        // No receiver declares this name, and the message must pass without logging an error.
        hitBox.SendMessageUpwards("NobodyListens", 3);

        Assert.Equal(["damage 25", "failed run", "ping"], mid.heard);
        Assert.Equal(["damage 25", "failed run", "ping"], top.heard);
        Assert.Empty(Errors());
    }

    [Fact]
    public void SendMessage_stays_on_its_object_and_rounds_numbers_to_the_parameter_type()
    {
        var obj = new GameObject("A");
        var receiver = obj.AddComponent<Receiver>();
        var child = new GameObject("B", obj.transform).AddComponent<Receiver>();

        // The int parameter must receive 13, so the conversion rounds; cutting off the fraction
        // would give 12.
        obj.SendMessage("ApplyDamage", 12.7f);
        obj.SendMessage("MissionFailed");

        Assert.Equal(["damage 13", "failed "], receiver.heard);
        Assert.Empty(child.heard);
    }

    public sealed class Receiver : Behaviour
    {
        public readonly List<string> heard = [];

        public void ApplyDamage(int amount) => heard.Add($"damage {amount}");

        public void MissionFailed(string reason) => heard.Add($"failed {reason}");

        public void Ping() => heard.Add("ping");
    }
}
