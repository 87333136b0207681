using Ringside.Engine;

namespace Ringside.Tests.Art;

/// <summary>Sits on a fist like the fight's fist sensor and notes every body it starts touching.</summary>
public sealed class ContactLog : Behaviour, ITriggerHandler
{
    public readonly List<(string Tag, float Time)> Contacts = new();

    public void OnTriggerEnter(TriggerVolume mine, TriggerVolume other) => Contacts.Add((other.Tag, Clock.Time));
}
