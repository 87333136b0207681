using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Scenes.Load;
using Ringside.Shell;

namespace Ringside.Scenes;

/// <summary>
/// "LoadScene": backdrop, logo with glitter, loading bar and caption, the loader with the
/// list of process-wide objects, the settings reader and the quality selector that starts it.
/// </summary>
public static class LoadSceneBuilder
{
    public static void Build()
    {
        var cam = new SceneObject("Main Camera");
        cam.AddComponent<Camera>();
        var ui = LoadScreenBuilder.Build();

        // The loader wakes first: its start-up steps (bridge, process objects, version reset,
        // data) must be done before the settings are read and the quality selector starts it.
        var loaderObject = new SceneObject("GameDataReader");
        loaderObject.SetActive(false);
        var loader = loaderObject.AddComponent<GameDataReader>();
        loader.globalprefabs.AddRange(ProcessObjects());
        loader.progressslider = ui.Slider;
        loader.progressimage = ui.Fill;
        loader.progressbackimage = ui.Back;
        loader.loadingimage = ui.Caption;
        loader.glitterimage = ui.Glitter;
        loaderObject.SetActive(true);

        new SceneObject("GameSetting").AddComponent<GameSetting>();

        var captions = new SceneObject("LoadSceneUIController");
        captions.SetActive(false);
        var c = captions.AddComponent<LoadSceneUIController>();
        c.Logo = ui.Logo;
        c.LoadTextImg = ui.Caption;
        captions.SetActive(true);

        var selectorObject = new SceneObject("QualitySelect");
        selectorObject.SetActive(false);
        selectorObject.AddComponent<QualitySelect>().gamedatareader = loader;
        selectorObject.SetActive(true);
    }

    /// <summary>What lives for the whole process, made once by the first loader.</summary>
    private static IEnumerable<Func<SceneObject>> ProcessObjects()
    {
        yield return () => Persistent<BgmAudioController>(BgmAudioController.ObjectName);
        yield return () => Persistent<SoundEffectAudioController>(SoundEffectAudioController.ObjectName);
        yield return () => Persistent<GameTimer>("GameTimer");
        yield return () => Persistent<IEnumeratorController>("IEnumeratorController");
        yield return SaveNoticeBuilder.Build;
    }

    private static SceneObject Persistent<T>(string name) where T : Behaviour, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    }
}
