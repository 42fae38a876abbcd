using Wildscope.Engine;

namespace Wildscope.Animals;

/// <summary>Sends its navigation agent once, at start, to where the target stands then.</summary>
public sealed class Agent : Behaviour
{
    public NavAgent? MyAgent;
    public GameObject? Target;

    protected override void Start()
    {
        MyAgent = GetComponent<NavAgent>();
        if (MyAgent != null && Target != null)
        {
            MyAgent.destination = Target.transform.position;
        }
    }
}
