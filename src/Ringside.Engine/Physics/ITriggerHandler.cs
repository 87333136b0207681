namespace Ringside.Engine;

/// <summary>Told when one of its volumes starts or stops touching another.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(TriggerVolume mine, TriggerVolume other);
    void OnTriggerExit(TriggerVolume mine, TriggerVolume other) { }
}
