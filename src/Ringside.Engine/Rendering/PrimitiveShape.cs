namespace Ringside.Engine;

/// <summary>
/// Unit shapes: a box of side 1, a sphere of diameter 1, a capsule and a cylinder of diameter 1
/// and height 2 along y, a cone of base diameter 1 and height 1, a plane of 1 × 1 on x–z.
/// <see cref="Mesh"/> draws the named mesh of the art catalogue.
/// </summary>
public enum PrimitiveShape { Box, Sphere, Capsule, Cylinder, Cone, Plane, Mesh }
