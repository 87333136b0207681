/*
 * Decides whether TriggerVolume.WorldShape yields a single point or two cap centres.
 */
namespace Ringside.Engine;

public enum TriggerShape { Sphere, Capsule }
