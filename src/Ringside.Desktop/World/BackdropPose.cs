using System.Numerics;

namespace Ringside.Desktop.World;

/// <summary>
/// Where a picture of the far scenery was taken from, and whether it still serves the view:
/// small sways are waited out, a held drift, a jump, a turn or changed scenery retake it.
/// </summary>
public sealed class BackdropPose
{
    /// <summary>A drift that can be waited out (a sway) and for how many frames; past the far limit the picture is retaken at once.</summary>
    public const float SmallDrift = 0.2f, FarDrift = 2.5f;
    public const int DriftFrames = 8;
    /// <summary>How far the view may turn from the picture's (radians), well inside the picture's widened margin.</summary>
    public const float MaxTurn = 0.03f;

    private bool _valid;
    private int _w, _h, _driftFrames;
    private Vector3 _position;
    private Quaternion _rotation;
    private float _fov;
    private double _signature;

    public Vector3 Position => _position;
    public Quaternion Rotation => _rotation;
    public bool Valid => _valid;

    /// <summary>Whether a picture taken from this pose would differ visibly from the one held.</summary>
    public bool IsStale(int w, int h, Vector3 position, Quaternion rotation, float fov, double signature)
    {
        if (!_valid || w != _w || h != _h || fov != _fov || signature != _signature) return true;
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(rotation, _rotation)));
        if (2f * MathF.Acos(dot) > MaxTurn) return true;
        float drift = Vector3.Distance(position, _position);
        if (drift > FarDrift) return true;
        _driftFrames = drift > SmallDrift ? _driftFrames + 1 : 0;
        return _driftFrames >= DriftFrames;
    }

    public void Taken(int w, int h, Vector3 position, Quaternion rotation, float fov, double signature)
    {
        _valid = true;
        _w = w; _h = h;
        _position = position;
        _rotation = rotation;
        _fov = fov;
        _signature = signature;
        _driftFrames = 0;
    }

    public void Forget() => _valid = false;
}
