using System.Numerics;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>A sphere riding on a joint: a rough stand-in for a body part when asking what it hides.</summary>
public readonly struct CoverSphere
{
    public CoverSphere(Transform joint, Vector3 centre, float radius)
    {
        Joint = joint;
        Centre = centre;
        Radius = radius;
    }

    public Transform Joint { get; }
    /// <summary>The sphere's centre in the joint's own space.</summary>
    public Vector3 Centre { get; }
    public float Radius { get; }

    public Vector3 WorldCentre => Joint.TransformPoint(Centre);
}
