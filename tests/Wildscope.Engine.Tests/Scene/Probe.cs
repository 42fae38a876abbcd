/*
 * Records lifecycle calls as text such as "probe.Awake", so that a test can check their order
 * across several objects told apart by label.
 */
namespace Wildscope.Engine.Tests.Scene;

/// <summary>A behaviour that writes each lifecycle call it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Static and not emptied in this class, so a test clears it before relying on its entries.
    /// </summary>
    public static readonly List<string> Journal = [];

    public string label = "probe";

    protected internal override void Awake() => Journal.Add($"{label}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{label}.OnEnable");

    protected internal override void Start() => Journal.Add($"{label}.Start");

    protected internal override void Update() => Journal.Add($"{label}.Update");

    protected internal override void OnDisable() => Journal.Add($"{label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{label}.OnDestroy");
}
