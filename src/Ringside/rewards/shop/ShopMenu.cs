using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Rewards;

/// <summary>
/// The shop: five tabs of cosmetic items, one per slot. Each tab moves the hub camera to the
/// body part it dresses and sets the shop light; closing puts the camera back and takes any
/// preview off the boxer.
/// </summary>
public sealed class ShopMenu : Behaviour, IHubMenu
{
    public const float CameraSeconds = 0.8f, LightSeconds = 0.5f;
    public static readonly Vector2 ListHidden = new(0, -10);

    public List<SceneObject> Contents = new();
    public List<RectTransform> childcontents = new();
    public List<ItemUI> hairitemuis = new(), tattooitemuis = new(), gloveitemuis = new(), shortsitemuis = new(), shoeitemuis = new();
    public List<Image> btnimages = new();
    public string[] selectsprites = Array.Empty<string>(), unselectsprites = Array.Empty<string>();
    public string[] selectsprites_cn = Array.Empty<string>(), unselectsprites_cn = Array.Empty<string>();
    public Light? light_;
    public List<Image> images = new();
    public List<Label> texts = new();

    /// <summary>The hub camera the tabs move.</summary>
    public Transform? cameratrans;
    /// <summary>Camera framing per tab (hair, tattoo, glove, shorts, shoe), then the light per tab.</summary>
    public ShopFraming[] framings = Array.Empty<ShopFraming>();
    public float[] lights = { 0, 0, 0, 1, 1 };
    /// <summary>Where the camera returns when the shop closes: the hub's own framing.</summary>
    public ShopFraming homeframing;

    public int currentindex;
    private readonly AuthoredColors _colors = new();
    private const string CameraTween = "ShopCamera";

    public MainSceneMenu Menu => MainSceneMenu.ShopMenu;
    public bool showing { get; private set; }

    protected override void Awake()
    {
        _colors.Collect(Owner, images, texts);
        if (cameratrans != null) homeframing = new ShopFraming(cameratrans.LocalPosition, cameratrans.LocalEuler);
        if (ZorKit.IFEnglish) return;
        TabSprites.UseChinese(btnimages, selectsprites, unselectsprites, selectsprites_cn, unselectsprites_cn);
    }

    public void Show() => Show(0);

    public void Show(int i)
    {
        showing = true;
        Tweens.Kill(this);
        foreach (var img in images)
            if (img.Owner.Name != "BtnMask") _colors.Restore(img);
        foreach (var t in texts) _colors.Restore(t);
        Transform.DoScale(1f, 0.3f).SetId(this);
        ShowContent(i);
    }

    public void ShowContent(int index)
    {
        int page = Math.Clamp(index, 0, Math.Max(0, Contents.Count - 1));
        currentindex = index;
        for (int k = 0; k < Contents.Count; k++)
        {
            Contents[k].SetActive(k == page);
            if (k == page && k < childcontents.Count) childcontents[k].AnchoredPosition = Vector2.Zero;
        }
        for (int k = 0; k < btnimages.Count; k++)
        {
            var sprites = k == page ? selectsprites : unselectsprites;
            if (k < sprites.Length) btnimages[k].Sprite = sprites[k];
        }
        UpdateInfo(index);
    }

    public List<ItemUI> TilesOf(int index) => index switch
    {
        0 => hairitemuis,
        1 => tattooitemuis,
        2 => gloveitemuis,
        3 => shortsitemuis,
        _ => shoeitemuis,
    };

    public void UpdateInfo(int index)
    {
        int tab = Math.Clamp(index, 0, 4);
        if (cameratrans != null && tab < framings.Length) MoveCamera(framings[tab]);
        if (light_ != null && tab < lights.Length) light_.DoIntensity(lights[tab], LightSeconds).SetId(this);
        foreach (var tile in TilesOf(index)) tile.UpdateInfo();
    }

    private void MoveCamera(ShopFraming f)
    {
        var cam = cameratrans!;
        Tweens.Kill(CameraTween);
        cam.DoLocalMove(f.Position, CameraSeconds).SetId(CameraTween);
        cam.DoLocalRotate(Nearest(cam.LocalEuler, f.Euler), CameraSeconds).SetId(CameraTween);
    }

    /// <summary>The target angles taken the short way round from the current ones.</summary>
    private static Vector3 Nearest(Vector3 from, Vector3 to)
    {
        static float Wrap(float a, float b)
        {
            float d = (b - a) % 360f;
            if (d > 180f) d -= 360f;
            if (d < -180f) d += 360f;
            return a + d;
        }
        return new Vector3(Wrap(from.X, to.X), Wrap(from.Y, to.Y), Wrap(from.Z, to.Z));
    }

    public void Hide()
    {
        showing = false;
        Tweens.Kill(this);
        foreach (var img in images) _colors.FadeOut(img, 0.3f).SetId(this);
        foreach (var t in texts) _colors.FadeOut(t, 0.3f).SetId(this);
        Transform.DoScale(1.1f, 0.3f).SetId(this).OnComplete(() =>
        {
            Transform.LocalScale = Vector3.Zero;
            for (int k = 0; k < Contents.Count; k++)
            {
                if (k < childcontents.Count) childcontents[k].AnchoredPosition = ListHidden;
                Contents[k].SetActive(false);
            }
        });
        light_?.DoIntensity(0, LightSeconds).SetId(this);
        if (cameratrans != null) MoveCamera(homeframing);
        // What was only tried on comes off: the boxer goes back to what is worn.
        for (int tab = 0; tab < 5; tab++)
            foreach (var tile in TilesOf(tab)) tile.tryingon = false;
        UpdateRoleTexture._instance?.UpdatePlayerMaterial();
    }

    public void OnCloseBtnClick() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
}
