using Ringside.Engine;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Shell;

namespace Ringside.Data;

/// <summary>
/// The loading scene's half of the loader: brings up the bridge, creates the process-wide
/// objects once, wipes the preference store when the data version changed, loads the game
/// data when asked to, and then drives the progress bar into the first real scene.
/// </summary>
public sealed partial class GameDataReader
{
    public const string GlitterTweenId = "LoadSceneGlitter";
    private const float FadeSeconds = 0.2f;

    /// <summary>Makers of the objects that live for the whole process, created in this order, once.</summary>
    public List<Func<SceneObject>> globalprefabs = new();
    public Slider? progressslider;
    public Image? progressimage;
    public Image? progressbackimage;
    /// <summary>The "loading" caption; a text, so the Chinese caption is real text.</summary>
    public Graphic? loadingimage;
    public Image? glitterimage;
    public bool canload;
    public float timer = 1f;
    public AsyncLoad? ao;

    protected override void Awake()
    {
        Nativebridge.Instance.Init();
        CreateGlobalObjects();
        Clock.TargetFrameRate = 60;
        _instance = this;
        ReadSprite();
        ReadTexture();
        // The timer read the store when it was made, a step earlier; a wiped store must not
        // leave it running on the old install's countdowns.
        if (ApplyDataVersion(versionid)) GameTimer.ReadStored();
        if (firstload) LoadGameData();
    }

    private void CreateGlobalObjects()
    {
        if (firstcreate) return;
        firstcreate = true;
        foreach (var make in globalprefabs) make();
    }

    public void StartLoad()
    {
        canload = true;
        FadeIn(progressbackimage);
        FadeIn(progressimage);
        FadeIn(loadingimage);
        if (glitterimage != null)
            glitterimage.DoColor(Color.White, FadeSeconds).OnComplete(() => Tweens.Restart(GlitterTweenId));
    }

    private static void FadeIn(Graphic? image) => image?.DoColor(Color.White, FadeSeconds);

    protected override void Update()
    {
        if (canload && timer >= 0)
        {
            timer -= Clock.DeltaTime;
            // The last step of the lead-in overshoots zero; the bar stops at one half.
            SetBar(MathF.Min(1 - timer, 1f) * 0.5f);
        }
        else if (canload)
        {
            ao = Scenes.LoadAsync(NextScene());
            canload = false;
        }
        else if (ao != null)
        {
            SetBar((int)((ao.Progress * 0.5f + 0.5f) * 100 + 6) / 100f);
        }
    }

    /// <summary>The hub once the tutorial has been seen; the tutorial fight on a first run.</summary>
    private static string NextScene()
    {
        if (GameProcess.Current.Prefs.GetInt(PrefKeys.ShowTutorials) != 0) return SceneNames.Main;
        GameModel.gamemodel = GameModelEnum.Tutorials;
        return SceneNames.Fight1;
    }

    private void SetBar(float value)
    {
        if (progressslider == null) return;
        progressslider.Value = value;
        if (progressimage != null) progressimage.FillAmount = progressslider.Value;
    }
}
