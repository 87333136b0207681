namespace Ringside.Engine;

/// <summary>Stores what the game asks of the renderer; the backend reads it every frame.</summary>
public sealed class RenderHooks : IRenderHooks
{
    private readonly Dictionary<string, float> _post = new();
    private static readonly string[] Names = { "Low", "Middle", "High" };

    public int QualityLevel { get; set; } = 2;
    public IReadOnlyList<string> QualityNames => Names;
    public bool PostEffectEnabled { get; set; }
    public string PostEffectShader { get; set; } = "";
    public float ResolutionScale { get; set; } = 1f;
    public bool Antialiasing { get; set; }
    public bool ShowFrameCounter { get; set; }
    /// <summary>Set by the game's quality rules: shader name → the name used at this quality.</summary>
    public Func<string, string>? ShaderForQuality { get; set; }

    public string FindShader(string name) => ShaderForQuality?.Invoke(name) ?? name;

    public void SetPostFloat(string name, float value) => _post[name] = value;

    public float GetPostFloat(string name) => _post.TryGetValue(name, out var v) ? v : 0f;

    public IReadOnlyDictionary<string, float> PostFloats => _post;
}
