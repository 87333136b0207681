/*
 * Holds the tutorial's lines in both languages, each found by its position in one table.
 * TuTorialsController copies the language in use into its own list through Count and Get, then
 * picks lines by number. TutorialPrompts uses the same numbers as keys for its keyboard and pad
 * wordings.
 */
namespace Ringside.Tutorial;

/// <summary>The bottom-line text of every tutorial step, English first, then Chinese.</summary>
public static class TutorialMessages
{
    /// <summary>
    /// Adding or removing a row shifts the numbers after it, so the ShowMessage calls and the
    /// TutorialPrompts keys would have to move too. Rows 1 and 2 are empty but hold their places.
    /// </summary>
    public static readonly (string en, string cn)[] Steps =
    {
        ("Welcome to the tutorial！", "欢迎来到教学关卡!"), // 0
        ("", ""), // 1
        ("", ""), // 2
        ("Click the screen to punch your opponent with a jab.", "点击屏幕打出刺拳"), // 3
        ("Nice！", "不错!"), // 4
        ("Swipe up to make an uppercut.", "向上滑动使出上勾拳"), // 5
        ("Great！", "很好！"), // 6
        ("Slide the screen to make a left or right hook.", "滑动屏幕使出使出左勾拳或者右钩拳"), // 7
        ("A nice punch！", "漂亮的一拳!"), // 8
        ("Press the block button to defend against oppnent‘s attack.", "按住防御按钮防御敌人的攻击"), // 9
        ("The block will be invalid when the number above the button is 0.", "当按钮上面的数字为0时防御将无效"), // 10
        ("Dodging is more effective than block.", "比起防御更有效的方法是闪避"), // 11
        ("Press the dodge button to avoid the attack.", "按下闪避按钮，躲避攻击"), // 12
        ("Counterattack!", "反击！"), // 13
        ("Pretty good!", "漂亮!"), // 14
        ("Click here to use your combo skills to punch the opponent.", "点击这里使用连续技攻击对手"), // 15
        ("You hit 3 combos,  more  combos,  more damage!", "你打出了3连击，连击越多伤害越高！"), // 16
        ("When you are lacking in stamina you will not be able to attack, click here to restore stamina.", "当你的耐力值过低时你将无法进行攻击，点击这里补充耐力"), // 17
        ("Here is your rage. When it get filled, you will enter Rage Mode. Your attack will make double damage every time.", "这里是你的愤怒值，当愤怒值满了时候进入愤怒模式\n这时你的每次攻击都是双倍伤害"), // 18
        ("Now try your best to knock down your opponent", "现在尽全力去打倒你的对手吧！"), // 19
    };

    public static int Count => Steps.Length;

    /// <summary>
    /// A number outside 0 to 19 gives an empty text: Get(20, true) returns "" instead of throwing.
    /// </summary>
    public static string Get(int index, bool english) =>
        index < 0 || index >= Steps.Length ? "" : english ? Steps[index].en : Steps[index].cn;
}
