namespace Ringside.Engine;

/// <summary>A gamepad's vibration motors, where the backend has them; strength 0..1.</summary>
public interface IRumble
{
    void Rumble(float strength, float seconds);
}
