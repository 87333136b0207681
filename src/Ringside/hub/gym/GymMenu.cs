/*
 * Runs the gym screen around selectState, the open tab. The three attribute tabs share one panel,
 * so OnBtnClick slides panels only when the panel really changes and otherwise just refreshes.
 * UpdateInfo reads the chosen attribute, works out its price through PriceFor into costgold and
 * updates the labels; OnPlusBtnClick spends that stored price and calls UpdateInfo again for the
 * next one. Show and Hide tag their tweens with this object, and panel slides are tagged with the
 * panel, so each kind can be stopped separately.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>
/// The gym: three attribute tabs that sell +1 at a rising price, the training tab and the
/// skill tab, each panel sliding in from the left when its tab opens.
/// </summary>
public sealed class GymMenu : Behaviour, IHubMenu
{
    public const int MaxAttribute = 100;
    public static readonly Vector2 PanelOut = new(710, 0);
    public static readonly Vector2 PanelEntry = new(-706.81f, 0);
    public static readonly Vector2 TrainAt = new(-8.470001f, 0);
    public static readonly Vector2 AttributeAt = new(-36.68878f, 0);
    public static readonly Vector2 SkillAt = new(0, -0.5f);
    public static readonly Color GoldColor = new(0.9176f, 0.83137f, 0.26274f, 1);

    public RoleInfoClass? player;
    public GymMenuSelectState selectState = GymMenuSelectState.Strength;
    /// <summary>
    /// Price of the next point for the attribute last shown, with 0 meaning it cannot be bought. It
    /// is as fresh as the last UpdateInfo on an attribute tab.
    /// </summary>
    public int costgold;
    public Label? costgoldtext;
    public List<Image> images = new();
    public List<Label> texts = new();

    public List<Image> BtnImages = new();
    public string[] SelectSprites = Array.Empty<string>();
    public string[] UnSelectSprites = Array.Empty<string>();
    public string[] SelectSprites_cn = Array.Empty<string>();
    public string[] UnSelectSprites_cn = Array.Empty<string>();
    public Label? playername;
    public Image AttributeBar = null!;
    public Label AttributeText = null!;
    /// <summary>The +1 button and the price's coin: at the top the price reads MAX and +1 is off.</summary>
    public Button? plusbtn;
    public Image? costcoin;
    public RectTransform AttributeMenu = null!, TrainMenu = null!, SkillMenu = null!;
    public RectTransform? skillcontent;
    public List<SubGoldUIEffect> subgoldeffects = new();
    /// <summary>The attribute tab's caption ("STRENGTH" ...), rewritten when the tab changes.</summary>
    public Label? attributename;
    /// <summary>The attribute tab's picture, one sprite per attribute tab.</summary>
    public Image? attributeicon;
    public string[] attributesprites = Array.Empty<string>();
    /// <summary>The attribute tab's line about what a point does, per attribute tab (English, then Chinese).</summary>
    public Label? attributedes;

    /// <summary>
    /// The price last written to the label. The start value is not a possible price, so the first
    /// update writes the text and sets the button.
    /// </summary>
    private int _shownCost = int.MinValue;
    private readonly AuthoredColors _colors = new();

    public MainSceneMenu Menu => MainSceneMenu.GymMenu;
    public bool showing { get; private set; }

    protected override void Awake()
    {
        // Has to run before any fade, because Show reads the recorded colours back to undo what
        // Hide did.
        _colors.Collect(Owner, images, texts);
        UIUdapt();
    }

    protected override void Start() => player = PlayerInfo.playerinfo;

    /// <summary>The price of the next +1 at attribute <paramref name="v"/>; 0 means it cannot be bought.</summary>
    public static int PriceFor(int v)
    {
        // The rise is gentle at first and steep later: 0 costs 40, 57 costs 97, 58 costs 100, 59
        // costs 200 and 99 costs 4200. A negative value is priced as 0.
        if (v >= MaxAttribute) return 0;
        // Below 58 the dear-end rule would give nothing or less; start cheap and keep rising.
        if (v <= 57) return 40 + Math.Max(v, 0);
        return 100 * v - 5700;
    }

    public void UIUdapt()
    {
        if (ZorKit.IFEnglish) return;
        TabSprites.UseChinese(BtnImages, SelectSprites, UnSelectSprites, SelectSprites_cn, UnSelectSprites_cn);
    }

    public void Show()
    {
        player = PlayerInfo.playerinfo;
        showing = true;
        // A closing animation still running would end by scaling the screen to zero, so it is
        // stopped before the screen comes back.
        Tweens.Kill(this);
        foreach (var img in images)
        {
            if (img.Owner.Name is "BtnMask" or "BuyBtn") continue;
            img.Color = img.Owner.Name switch
            {
                "SkillUI" => new Color(1, 1, 1, 0.1f),
                "ButtonMenu" => Color.Black,
                _ => _colors.Of(img),
            };
        }
        for (int i = 0; i < texts.Count; i++) texts[i].Color = i == 2 ? GoldColor : _colors.Of(texts[i]);
        Transform.DoScale(1f, 0.3f).SetId(this);
        // Opens on the strength tab. If another tab was left open this slides its panel away; if
        // strength was still selected it only refreshes.
        OnBtnClick(0);
        UpdateInfo();
        if (playername != null && player != null) playername.Text = player.name ?? "";
    }

    public void Hide()
    {
        showing = false;
        Ringside.Shell.ModalDialog.CloseWithin(Owner);
        Tweens.Kill(this);
        foreach (var img in images)
            if (img.Owner.Name != "BuyBtn") _colors.FadeOut(img, 0.3f).SetId(this);
        foreach (var t in texts) _colors.FadeOut(t, 0.3f).SetId(this);
        // The screen grows slightly while fading and is scaled to zero at the end, so it leaves
        // view without being deactivated.
        Transform.DoScale(1.1f, 0.3f).SetId(this).OnComplete(() => Transform.LocalScale = Vector3.Zero);
    }

    public void OnBtnClick(int i)
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        int old = (int)selectState;
        // The old tab is switched off before the new one is switched on, so pressing the open tab
        // again leaves it looking selected.
        SetTabSprite(old, false);
        SetTabSprite(i, true);
        var next = (GymMenuSelectState)i;
        if (next == selectState)
        {
            UpdateInfo();
            return;
        }
        bool fromAttribute = IsAttribute(selectState);
        // Going from strength to health keeps the shared panel and changes its contents. Going
        // from strength to training slides one panel out and the other in.
        if (!(fromAttribute && IsAttribute(next)))
        {
            HideMenu(selectState);
            if (next == GymMenuSelectState.Train) SlideIn(TrainMenu, TrainAt, TrainAt);
            else if (next == GymMenuSelectState.Skill)
            {
                if (skillcontent != null) skillcontent.AnchoredPosition = Vector2.Zero;
                SlideIn(SkillMenu, AttributeAt, SkillAt);
            }
            else SlideIn(AttributeMenu, AttributeAt, AttributeAt);
        }
        selectState = next;
        UpdateInfo();
    }

    /// <summary>
    /// Relies on the enum order: the attribute tabs must keep values up to Health, and other tabs
    /// must come after it.
    /// </summary>
    private static bool IsAttribute(GymMenuSelectState s) => s <= GymMenuSelectState.Health;

    private static void SlideIn(RectTransform panel, Vector2 unless, Vector2 to)
    {
        // A slide-out still running would deactivate the panel when it ends, so it is stopped
        // before the panel is switched on.
        Tweens.Kill(panel);
        panel.Owner.SetActive(true);
        // A panel already resting at the given position does not jump back to the left edge; any
        // other starts from there.
        if (panel.AnchoredPosition != unless) panel.AnchoredPosition = PanelEntry;
        panel.DoAnchorPos(to, 0.3f).SetId(panel);
    }

    private void SetTabSprite(int i, bool selected)
    {
        // An index without a tab image is ignored, and a sprite list that is too short leaves the
        // tab as it is.
        if (i < 0 || i >= BtnImages.Count) return;
        var sprites = selected ? SelectSprites : UnSelectSprites;
        if (i < sprites.Length) BtnImages[i].Sprite = sprites[i];
    }

    /// <summary>Slides the panel of a tab out to the right.</summary>
    public void HideMenu(GymMenuSelectState state)
    {
        var panel = state switch
        {
            GymMenuSelectState.Train => TrainMenu,
            GymMenuSelectState.Skill => SkillMenu,
            _ => AttributeMenu,
        };
        Tweens.Kill(panel);
        // Our panels are wider than the distance they slide, so one that has left is put away.
        panel.DoAnchorPos(PanelOut, 0.3f).SetId(panel).OnComplete(() => panel.Owner.SetActive(false));
    }

    public int AttributeOf(GymMenuSelectState state)
    {
        // Falls back to the global player while the field is unset. With neither, the value is 0,
        // which PriceFor prices at 40.
        var p = player ?? PlayerInfo.playerinfo;
        if (p == null) return 0;
        return state switch
        {
            GymMenuSelectState.Stamina => p.basestamina,
            GymMenuSelectState.Health => p.basehealth,
            _ => p.basestrength,
        };
    }

    public void UpdateInfo()
    {
        if (IsAttribute(selectState))
        {
            int v = AttributeOf(selectState);
            // The bar takes a fraction and the label the whole number: 37 fills 0.37 and reads
            // 37%.
            AttributeBar.DoFillAmount(v / 100f, 0.3f);
            AttributeText.Text = v.ToString(CultureInfo.InvariantCulture) + "%";
            costgold = PriceFor(v);
            if (attributename != null) attributename.Text = AttributeName(selectState);
            if (attributedes != null) attributedes.Text = AttributeDescription(selectState);
            int t = (int)selectState;
            if (attributeicon != null && t < attributesprites.Length) attributeicon.Sprite = attributesprites[t];
        }
        // The label and button state depend on the price alone, so an unchanged price needs no
        // work, even after switching to another attribute of equal value.
        if (costgoldtext != null && costgold != _shownCost)
        {
            _shownCost = costgold;
            costgoldtext.Text = costgold > 0 ? costgold.ToString(CultureInfo.InvariantCulture) : MaxText;
            ShowAtMax(costgold == 0);
        }
    }

    public static string MaxText => ZorKit.Text("MAX", "已满");

    private void ShowAtMax(bool max)
    {
        if (costcoin != null) costcoin.Owner.SetActive(!max);
        if (plusbtn == null) return;
        plusbtn.Interactable = !max;
        var group = plusbtn.GetComponent<CanvasGroup>() ?? plusbtn.Owner.AddComponent<CanvasGroup>();
        group.Alpha = max ? 0.4f : 1f;
    }

    private static string AttributeName(GymMenuSelectState s) => s switch
    {
        GymMenuSelectState.Stamina => ZorKit.Text("STAMINA", "耐力"),
        GymMenuSelectState.Health => ZorKit.Text("HEALTH", "生命"),
        _ => ZorKit.Text("STRENGTH", "力量"),
    };

    private static string AttributeDescription(GymMenuSelectState s) => s switch
    {
        GymMenuSelectState.Stamina => ZorKit.Text("More stamina: throw more punches before you tire", "耐力越高，出拳越持久"),
        GymMenuSelectState.Health => ZorKit.Text("More health: take more punches before you go down", "生命越高，越能承受重击"),
        _ => ZorKit.Text("More strength: every punch lands harder", "力量越高，每一拳越重"),
    };

    public void OnPlusBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        var p = player ?? PlayerInfo.playerinfo;
        if (p == null) return;
        // Tested before the gold comparison, because a price of 0 would count as affordable and
        // give a free point beyond the maximum.
        if (costgold == 0) return;
        if (p.gold < costgold) CoinInadequate.ShowText(costgold);
        else Buy(p);
        // Reads the raised value back and sets the next price: buying at 58 costs 100, after which
        // the label shows 200.
        UpdateInfo();
    }

    private void Buy(RoleInfoClass p)
    {
        int price = costgold;
        p.GetGold(-price);
        switch (selectState)
        {
            case GymMenuSelectState.Health:
                AnalyticsEvents.Send(AnalyticsEvents.GymAttribute("basehealth"));
                p.basehealth++;
                break;
            case GymMenuSelectState.Stamina:
                AnalyticsEvents.Send(AnalyticsEvents.GymAttribute("Stamina"));
                p.basestamina++;
                break;
            // Strength is the fallback here as it is in AttributeOf, so the attribute priced and
            // the attribute raised stay the same.
            default:
                AnalyticsEvents.Send(AnalyticsEvents.GymAttribute("Strength"));
                p.basestrength++;
                break;
        }
        ShowSubGoldEffect(price);
        // Saved after both the payment and the new point, so the two are stored together.
        GameDataReader.SaveRoleInfo();
    }

    public void OnSubBtnClick() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);

    /// <summary>The first idle spend label shows the price; when all are busy none shows.</summary>
    public void ShowSubGoldEffect(int gold)
    {
        foreach (var fx in subgoldeffects)
        {
            if (!fx.active) continue;
            fx.ReStart(gold);
            return;
        }
    }
}
