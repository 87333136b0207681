/*
 * Separates Trigger, which a taken transition resets to 0, from kinds that keep their value.
 */
namespace Ringside.Engine;

public enum AnimatorParameterType { Trigger, Bool, Float, Int }
