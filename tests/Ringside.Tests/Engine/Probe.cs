/*
 * Logs calls as strings in the order they arrive, so a test can compare a whole history at once.
 * Animation events reach the methods named like the event, and HitEvent adds its argument, as in
 * "HitEvent:7".
 */
using Ringside.Engine;

namespace Ringside.Tests.Engine;

/// <summary>A component that records its lifecycle calls and animation events.</summary>
public sealed class Probe : Behaviour
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Counted apart from Calls, because fixed steps in between would break exact comparisons of
    /// the lifecycle order.
    /// </summary>
    public int Fixed;

    protected override void Awake() => Calls.Add("Awake");
    protected override void OnEnable() => Calls.Add("OnEnable");
    protected override void Start() => Calls.Add("Start");
    protected override void FixedUpdate() => Fixed++;
    protected override void OnDisable() => Calls.Add("OnDisable");
    protected override void OnDestroy() => Calls.Add("OnDestroy");

    public void HitEvent(int arg) => Calls.Add("HitEvent:" + arg);
    public void FireEnd() => Calls.Add("FireEnd");
}
