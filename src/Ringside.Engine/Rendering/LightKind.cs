/*
 * A Light starts as Spot, not as the zero value Directional.
 */
namespace Ringside.Engine;

public enum LightKind { Directional, Point, Spot }
