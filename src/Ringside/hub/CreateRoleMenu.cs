using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>
/// The first visit's boxer creation: a name and one of twelve nationalities, previewed on the
/// boxer's skin. Confirming writes the boxer and the local game data and opens the hub.
/// </summary>
public sealed class CreateRoleMenu : Behaviour
{
    public const int MaxNameLength = 10;
    /// <summary>Calm time (no key held or pressed) before the name field takes the keyboard by itself.</summary>
    public const float SettleSeconds = 1f;

    public CountryEnum SelectCountry = CountryEnum.Null;
    public InputField InputName = null!;
    /// <summary>Dresses the preview boxer; the chosen nationality's skin goes on it.</summary>
    public UpdateRoleTexture? looks;
    public List<Button> countrybtns = new();
    public RectTransform? backglitter;
    public Label? inputLabel;
    public Label? ConfirmImg;
    /// <summary>The "up to 10 letters" hint; it turns red and says why once the field is full.</summary>
    public Label? lengthhint;
    private string? _checkedName;
    public string confirm_cn = "确定";

    protected override void Awake()
    {
        SelectCountry = CountryEnum.Null;
        if (ZorKit.IFEnglish) return;
        if (inputLabel != null) inputLabel.Text = "请输入你的名字:";
        if (ConfirmImg != null) ConfirmImg.Text = confirm_cn;
    }

    protected override void Start()
    {
        OnCountryBtnClick((int)CountryEnum.ARGENTINA);
        _settle = SettleSeconds;
    }

    private float _settle;

    /// <summary>
    /// The field takes the keyboard once the screen has been calm for a moment (a tap on it does
    /// so at once), so keys still hammered or held from the fight that led here type nothing.
    /// </summary>
    private void FocusWhenSettled()
    {
        if (_settle <= 0) return;
        if (InputName.IsFocused)
        {
            _settle = 0;
            return;
        }
        _settle = KeyboardBusy() ? SettleSeconds : _settle - Clock.UnscaledDeltaTime;
        if (_settle <= 0) InputName.Focus();
    }

    private static bool KeyboardBusy()
    {
        var input = Input;
        if (input.TypedText.Length > 0) return true;
        for (int k = 1; k < (int)Key.Count; k++)
            if (input.IsKeyHeld((Key)k)) return true;
        return false;
    }

    public void OnRandomNameBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        InputName.Unfocus();
        InputName.Text = RingNames.Pick(Random, ZorKit.IFEnglish);
        _settle = 0;
    }

    public void OnCountryBtnClick(int countryindex)
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        SelectCountry = (CountryEnum)countryindex;
        looks?.UpdatePlayerBody(SelectCountry);
    }

    protected override void Update()
    {
        FocusWhenSettled();
        WatchNameLength();
        if (SelectCountry == CountryEnum.Null || backglitter == null) return;
        int i = (int)SelectCountry - 1;
        if (i < 0 || i >= countrybtns.Count) return;
        var flag = countrybtns[i].Rect!;
        backglitter.AnchoredPosition = flag.AnchoredPosition;
    }

    /// <summary>Rechecks the hint only when the field's text changed, so an idle screen builds nothing.</summary>
    private void WatchNameLength()
    {
        if (lengthhint == null || ReferenceEquals(InputName.Text, _checkedName)) return;
        _checkedName = InputName.Text;
        bool full = new System.Globalization.StringInfo(_checkedName).LengthInTextElements >= MaxNameLength;
        lengthhint.Text = full ? NameFullText : NameHintText;
        lengthhint.Color = full ? Ringside.Art.UiStyle.Danger : Ringside.Art.UiStyle.TextDim;
    }

    public static string NameHintText => ZorKit.Text("up to 10 letters", "最多10个字");
    public static string NameFullText => ZorKit.Text("10 letters at most", "名字最多10个字");

    public void OnConfirmBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        string name = InputName.Text.Trim();
        if (name.Length == 0)
        {
            Nativebridge.Instance.ShowTips(ZorKit.IFEnglish ? "The name cannot be used..." : "请输入正确的名字");
            Log.Write("姓名不能为空");
            return;
        }
        if (!StorableText.IsClean(name))
        {
            // The save could not hold it; typing already drops such characters, this guards pasted or scripted names.
            Nativebridge.Instance.ShowTips(ZorKit.IFEnglish ? "The name cannot be used..." : "请输入正确的名字");
            Log.Write("名字含有无法保存的字符");
            return;
        }
        if (name.Length > MaxNameLength)
        {
            Nativebridge.Instance.ShowTips(NameFullText);
            Log.Write("请限制名字长度在10以内");
            return;
        }
        if (SelectCountry == CountryEnum.Null)
        {
            Log.Write("请选择国籍");
            return;
        }
        var player = PlayerInfo.playerinfo;
        if (player == null) return;
        player.name = name;
        player.country = SelectCountry;
        // Marked created first, so the saved boxer document itself records that it is the player's.
        Process.Prefs.SetInt(PrefKeys.NewGame, 1);
        GameDataReader.newgame = 1;
        GameDataReader.CopyXmlToLocal();
        GameDataReader.SaveRoleInfo();
        MainMenuUIController._instance?.Show();
    }
}
