using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// A player the process keeps exactly one of, on its own object named after the player type and
/// kept across scenes. Asking for the instance before the loading scene made one creates it, so no
/// screen ever finds the player missing.
/// </summary>
public abstract class SingleAudioPlayer<T> : Behaviour where T : SingleAudioPlayer<T>, new()
{
    private static T? s_instance;

    static SingleAudioPlayer()
    {
        StaticReset.Register(() => s_instance = null);
    }

    public static T _instance => s_instance is { IsDestroyed: false } live ? live : Create();

    /// <summary>Pushes the saved volume setting to the device.</summary>
    public abstract void UpdateVolume();

    protected override void Awake()
    {
        if (s_instance != null && s_instance != this && !s_instance.IsDestroyed)
        {
            // A second player would fight the first over the one device source.
            Destroy();
            return;
        }
        s_instance = (T)this;
        Owner.KeepAcrossScenes = true;
        UpdateVolume();
    }

    /// <summary>The clip at <paramref name="i"/>, or null (logged) when there is none.</summary>
    protected static string? ClipAt(string[] clips, int i, string kind)
    {
        if (i >= 0 && i < clips.Length) return clips[i];
        Log.Write($"{kind}: no clip {i}");
        return null;
    }

    private static T Create()
    {
        var go = new SceneObject(typeof(T).Name) { KeepAcrossScenes = true };
        return go.AddComponent<T>();
    }
}
