using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>
/// Runs the entrance before a career fight: a tap, confirm or Back skips the intro to 9.6 s and then to 18.5 s,
/// the logo comes up at 19 s and the career arena starts loading at 21 s.
/// </summary>
public sealed class EntranceSceneController : Behaviour
{
    public const float FirstSkip = 9.6f, SecondSkip = 18.5f, LogoAt = 19f, LoadAt = 21f;
    public const string ArenaScene = "FightScene-002";

    public SequenceDirector director = null!;
    public bool startload;
    public bool caninput = true;
    public bool dastart;
    public Image Logo = null!;
    public string Logo_cn = "";
    /// <summary>The Chinese title drawn on the Chinese logo plate.</summary>
    public Label? LogoText;
    public Label PressText = null!;
    /// <summary>The closing flourish played once the logo is in.</summary>
    public TweenGroup? da;

    protected override void Awake()
    {
        if (ZorKit.IFEnglish)
        {
            if (LogoText != null) LogoText.Text = "";
            return;
        }
        if (Logo_cn.Length > 0) Logo.Sprite = Logo_cn;
        Logo.Owner.RectTransform.Size = new Vector2(1090, 330.4f);
        Logo.Owner.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    protected override void Start() => BgmAudioController._instance.Play(2);

    protected override void Update()
    {
        if (caninput && Shell.SkipPress.Pressed(Process))
        {
            if (director.time < FirstSkip) director.time = FirstSkip;
            else
            {
                director.time = SecondSkip;
                caninput = false;
            }
        }
        if (director.time >= LogoAt && !dastart)
        {
            Logo.Owner.Transform.LocalScale = new Vector3(0.5f);
            Logo.Owner.Transform.DoScale(1f, 2f).SetEase(Ease.OutBack);
            PressText.Owner.Transform.LocalScale = Vector3.Zero;
            Logo.DoColor(Color.White, 5f).OnComplete(() => da?.Restart());
            dastart = true;
        }
        if (LogoText != null && LogoText.Color.A != Logo.Color.A) LogoText.Color = LogoText.Color.WithAlpha(Logo.Color.A);
        if (director.time >= LoadAt && !startload)
        {
            startload = true;
            Scenes.LoadAsync(ArenaScene);
        }
    }
}
