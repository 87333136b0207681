/*
 * Counts frames in Update, while Tick, repeated every second, writes the count to the label if it
 * has changed and starts again from zero.
 */
using System.Globalization;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>Frames counted per second, shown once a second.</summary>
public sealed class ShowFps : Behaviour
{
    public int frame;
    public Label FPSText = null!;
    /// <summary>
    /// No count can be -1, so the first tick always writes.
    /// </summary>
    private int _shown = -1;

    protected override void Awake() => InvokeRepeating(Tick, 0, 1);

    protected override void Update() => frame++;

    private void Tick()
    {
        if (frame != _shown)
        {
            _shown = frame;
            FPSText.Text = "FPS " + frame.ToString(CultureInfo.InvariantCulture);
        }
        frame = 0;
    }
}
