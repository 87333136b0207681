using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The knock-out once more, slowly, from the ring side, before the statistics. Every frame the
/// poses of both boxers (each joint's local rotation and position) go into a ring buffer; at a
/// knockdown the recording runs on a moment to catch the fall and then holds, and it starts
/// again if the boxer gets up. The replay writes the recorded poses back over what the
/// animators do and moves the camera; a tap or a key skips it. All buffers are made once.
/// </summary>
public sealed class KnockoutReplay : Behaviour
{
    public const int Frames = 200;
    public const float Before = 1.1f, After = 1.5f, Speed = 0.4f;

    public static KnockoutReplay? _instance;

    /// <summary>Everything that moves in the picture: both boxers' roots and joints.</summary>
    public Transform[] tracked = Array.Empty<Transform>();
    public Animator[] animators = Array.Empty<Animator>();
    public CameraController? cameracontroller;
    /// <summary>Shown while the replay runs ("REPLAY", with the hint to skip).</summary>
    public SceneObject? banner;
    /// <summary>
    /// The replay camera looks at the point this high above the middle between the two boxers and
    /// stands at this offset from it (world space), so both boxers fill the frame from the ring
    /// side wherever in the ring the knock-out happened.
    /// </summary>
    public float viewheight = 3.4f;
    public Vector3 viewoffset = new(9.5f, 1.4f, -2.5f);
    public Vector3 viewfrom, viewat;

    private Vector3[] _euler = Array.Empty<Vector3>(), _pos = Array.Empty<Vector3>();
    private readonly float[] _time = new float[Frames];
    private int _head, _count;
    private float _clock, _holdAt = -1f, _knockdownAt = -1f;
    private bool _holding, _playing;
    private float _playTime, _playEnd;
    private Action? _done;
    private Vector3 _camPos, _camEuler;

    static KnockoutReplay()
    {
        StaticReset.Register(() => _instance = null);
    }

    public bool Playing => _playing;
    /// <summary>The moment of the fight being shown, on the recording's clock.</summary>
    public float PlayTime => _playTime;
    /// <summary>Whether a knockdown has been caught on the recording.</summary>
    public bool HasKnockdown => _knockdownAt >= 0 && _count > 0;

    protected override void Awake()
    {
        _instance = this;
        banner?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        _euler = new Vector3[Frames * tracked.Length];
        _pos = new Vector3[Frames * tracked.Length];
    }

    /// <summary>A boxer went down: keep recording long enough to see the fall, then hold the footage.</summary>
    public void KnockedDown()
    {
        _knockdownAt = _clock;
        _holdAt = _clock + After;
    }

    /// <summary>The boxer got up: the footage is no knock-out, record on.</summary>
    public void GotUp()
    {
        _holding = false;
        _holdAt = -1f;
        _knockdownAt = -1f;
    }

    protected override void LateUpdate()
    {
        if (_playing)
        {
            Replay();
            return;
        }
        _clock += Clock.DeltaTime;
        if (_holding || Clock.DeltaTime <= 0f) return;
        if (_holdAt >= 0 && _clock >= _holdAt) { _holding = true; return; }
        Record();
    }

    private void Record()
    {
        int n = tracked.Length;
        if (_euler.Length != Frames * n) return;
        int at = _head * n;
        for (int i = 0; i < n; i++)
        {
            _euler[at + i] = tracked[i].LocalEuler;
            _pos[at + i] = tracked[i].LocalPosition;
        }
        _time[_head] = _clock;
        _head = (_head + 1) % Frames;
        if (_count < Frames) _count++;
    }

    /// <summary>Plays the caught knock-out; false (and nothing happens) when there is none to show.</summary>
    public bool Play(Action done)
    {
        if (!HasKnockdown || _playing) return false;
        float first = _time[Oldest()], last = _time[(_head + Frames - 1) % Frames];
        _playTime = MathF.Max(first, _knockdownAt - Before);
        _playEnd = last;
        if (_playEnd - _playTime < 0.2f) return false;
        _done = done;
        _playing = true;
        foreach (var a in animators) a.Enabled = false;
        if (tracked.Length > 0)
        {
            var mid = (tracked[0].Position + tracked[tracked.Length / 2].Position) * 0.5f;
            viewat = mid + new Vector3(0, viewheight, 0);
            viewfrom = viewat + viewoffset;
            // From inside the ropes: none of them comes between the lens and the boxers.
            if (cameracontroller != null) viewfrom = cameracontroller.InsideRopes(viewfrom);
        }
        if (cameracontroller != null)
        {
            cameracontroller.held = true;
            _camPos = cameracontroller.Transform.Position;
            _camEuler = cameracontroller.Transform.LocalEuler;
            cameracontroller.Transform.Position = viewfrom;
            cameracontroller.Transform.LookAt(viewat);
        }
        banner?.SetActive(true);
        return true;
    }

    private void Replay()
    {
        _playTime += Clock.UnscaledDeltaTime * Speed;
        // Punches mashed at the knock-out must not skip it: a touch or confirm only, as on the result screens.
        if (_playTime >= _playEnd || FightUI.RoundFinishUI.Continues())
        {
            Finish();
            return;
        }
        Pose(_playTime);
        // A slow push in keeps the picture alive while the boxers move slowly.
        if (cameracontroller != null)
        {
            var t = cameracontroller.Transform;
            t.Position = Vector3.Lerp(t.Position, viewat + (viewfrom - viewat) * 0.8f, Clock.UnscaledDeltaTime * 0.3f);
            t.LookAt(viewat);
        }
    }

    /// <summary>Writes the pose recorded at time t, blended between the two frames around it.</summary>
    private void Pose(float t)
    {
        int n = tracked.Length;
        int a = Oldest();
        for (int k = 0; k < _count - 1; k++)
        {
            int i = (a + k) % Frames, j = (i + 1) % Frames;
            if (_time[j] < t) continue;
            float span = _time[j] - _time[i];
            float w = span > 1e-5f ? Math.Clamp((t - _time[i]) / span, 0f, 1f) : 1f;
            for (int q = 0; q < n; q++)
            {
                tracked[q].LocalEuler = MathUtil.LerpEuler(_euler[i * n + q], _euler[j * n + q], w);
                tracked[q].LocalPosition = Vector3.Lerp(_pos[i * n + q], _pos[j * n + q], w);
            }
            return;
        }
    }

    private int Oldest() => _count < Frames ? 0 : _head;

    private void Finish()
    {
        _playing = false;
        // The last recorded pose is the boxers as they lie now: leave them there for the result.
        Pose(_time[(_head + Frames - 1) % Frames]);
        foreach (var a in animators) a.Enabled = true;
        if (cameracontroller != null)
        {
            cameracontroller.Transform.Position = _camPos;
            cameracontroller.Transform.LocalEuler = _camEuler;
            cameracontroller.held = false;
        }
        banner?.SetActive(false);
        var done = _done;
        _done = null;
        done?.Invoke();
    }
}
