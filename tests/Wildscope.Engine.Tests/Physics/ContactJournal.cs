namespace Wildscope.Engine.Tests.Physics;

/// <summary>Writes the contact callbacks its object receives, with the other object's name.</summary>
public class ContactJournal : Behaviour
{
    public readonly List<string> entries = [];

    protected internal override void OnTriggerEnter(Collider other) => entries.Add($"enter {other.name}");

    protected internal override void OnTriggerExit(Collider other) => entries.Add($"exit {other.name}");

    protected internal override void OnCollisionEnter(Collision collision) => entries.Add($"collision {collision.gameObject.name}");
}
