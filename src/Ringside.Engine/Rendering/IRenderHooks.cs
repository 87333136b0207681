namespace Ringside.Engine;

/// <summary>Graphics quality, shader lookup and the full-screen post effect, as the game sees them.</summary>
public interface IRenderHooks
{
    int QualityLevel { get; set; }
    IReadOnlyList<string> QualityNames { get; }
    /// <summary>Shader name a material should use at the current quality.</summary>
    string FindShader(string name);
    bool PostEffectEnabled { get; set; }
    string PostEffectShader { get; set; }
    void SetPostFloat(string name, float value);
    float GetPostFloat(string name);
    /// <summary>Fraction of the window's resolution the 3D world renders at.</summary>
    float ResolutionScale { get; set; }
    bool Antialiasing { get; set; }
    bool ShowFrameCounter { get; set; }
}
