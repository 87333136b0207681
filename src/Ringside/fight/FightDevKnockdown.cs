using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// A developer aid for looking at knockdowns: when the environment variable RINGSIDE_KNOCKDOWN is
/// "enemy" or "player", that boxer fights on its last point of health, even after getting up, so
/// every punch that lands puts it on the canvas until it is counted out and the replay shows.
/// </summary>
public sealed class FightDevKnockdown : Behaviour
{
    public const string Variable = "RINGSIDE_KNOCKDOWN";
    public FighterState? player, enemy;
    private FighterState? _target;

    protected override void Start()
    {
        var who = Environment.GetEnvironmentVariable(Variable)?.Trim().ToLowerInvariant();
        if (Process.Headless || string.IsNullOrEmpty(who)) return;
        _target = who == "player" ? player : who == "enemy" ? enemy : null;
    }

    protected override void Update()
    {
        if (_target != null && _target.hp > 1) _target.hp = 1;
    }
}
