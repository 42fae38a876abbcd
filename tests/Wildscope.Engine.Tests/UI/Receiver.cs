namespace Wildscope.Engine.Tests.UI;

/// <summary>A behaviour with operations of the kinds scene builders bind: none, a text, an integer, a value; one that throws.</summary>
public sealed class Receiver : Behaviour
{
    public List<string> calls = [];

    public void Plain() => calls.Add("Plain");

    public void Named(string name) => calls.Add("Named " + name);

    public void Numbered(int number) => calls.Add("Numbered " + number);

    public void Level(float value) => calls.Add("Level " + value);

    public void Switched(bool on) => calls.Add("Switched " + on);

    public void Broken() => throw new InvalidOperationException("broken on purpose");
}
