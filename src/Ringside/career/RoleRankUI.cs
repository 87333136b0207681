/*
 * Writes one boxer's name, flag, score, streak and base attributes into a ranking row. RankMenu
 * calls UpdateInfo again on the same rows each time the list is shown, so a row may hold another
 * boxer's values beforehand.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>One row of the ranking list.</summary>
public sealed class RoleRankUI : Behaviour
{
    public const float EnglishFontSize = 20;
    /// <summary>Score and streak share the name's line, inside the row's top edge.</summary>
    public static readonly Vector2 ScoreAt = new(36, 12), StreakAt = new(211, 12);
    public Label NameText = null!, ScoreText = null!, WinningStreak = null!, StrengthText = null!, StaminaText = null!, HealthText = null!;
    public Image CoutrunyImg = null!;
    /// <summary>Highlights the player's own row.</summary>
    public Image? background;

    public void UpdateInfo(RoleInfoClass roleinfo)
    {
        NameText.Text = roleinfo.name ?? "";
        var flag = GameDataReader.FlagSprite(roleinfo.country);
        // Without a flag for the country, the image keeps its current sprite.
        if (flag != null) CoutrunyImg.Sprite = flag;
        // The border is set both ways, since a reused row may have been the player's before the
        // ranking changed.
        if (background != null)
            background.BorderWidth = roleinfo.id == RoleInfoClass.PlayerId ? 2 : 0;
        if (ZorKit.IFEnglish)
        {
            ScoreText.Text = "SCORE：" + roleinfo.careerscore;
            WinningStreak.Text = "WINNING STREAK：" + roleinfo.liansheng;
            StrengthText.Text = "STRENGTH：" + roleinfo.basestrength;
            StaminaText.Text = "STAMINA：" + roleinfo.basestamina;
            HealthText.Text = "HEALTH：" + roleinfo.basehealth;
            // Only English sets font size and positions; Chinese keeps the row's own layout.
            NameText.FontSize = ScoreText.FontSize = WinningStreak.FontSize = EnglishFontSize;
            StrengthText.FontSize = StaminaText.FontSize = HealthText.FontSize = EnglishFontSize;
            // Lets the long caption run past its box.
            WinningStreak.Overflow = TextOverflow.Overflow;
            ScoreText.Owner.RectTransform.AnchoredPosition = ScoreAt;
            WinningStreak.Owner.RectTransform.AnchoredPosition = StreakAt;
            return;
        }
        ScoreText.Text = "积分：" + roleinfo.careerscore;
        WinningStreak.Text = "连胜：" + roleinfo.liansheng;
        StrengthText.Text = "力量：" + roleinfo.basestrength;
        StaminaText.Text = "耐力：" + roleinfo.basestamina;
        HealthText.Text = "生命：" + roleinfo.basehealth;
    }
}
