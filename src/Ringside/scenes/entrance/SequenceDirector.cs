using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>
/// Plays the entrance's intro sequence on its own clock. Every track is a function of the
/// clock, so setting <see cref="time"/> (a skip) puts every camera, boxer, light and caption
/// straight where it belongs at that moment.
/// </summary>
public sealed class SequenceDirector : Behaviour
{
    private float _time;

    public List<IntroTrack> tracks = new();
    public bool playing = true;
    /// <summary>The sequence holds its last frame after this many seconds.</summary>
    public float duration = 24f;

    public float time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0, duration);
            Evaluate();
        }
    }

    protected override void Start() => Evaluate();

    protected override void Update()
    {
        if (!playing) return;
        _time = Math.Min(_time + Clock.DeltaTime, duration);
        Evaluate();
    }

    private void Evaluate()
    {
        for (int i = 0; i < tracks.Count; i++) tracks[i].Evaluate(_time);
    }
}
