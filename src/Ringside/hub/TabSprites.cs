using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>The sprite swap tabbed hub screens make when the device language is Chinese.</summary>
public static class TabSprites
{
    /// <summary>Puts the Chinese tab sprites on the tabs and into the selected / unselected lists the menu switches between.</summary>
    public static void UseChinese(List<Image> tabs, string[] select, string[] unselect, string[] selectCn, string[] unselectCn)
    {
        for (int i = 0; i < tabs.Count && i < unselectCn.Length; i++) tabs[i].Sprite = unselectCn[i];
        for (int i = 0; i < select.Length && i < selectCn.Length; i++) select[i] = selectCn[i];
        for (int i = 0; i < unselect.Length && i < unselectCn.Length; i++) unselect[i] = unselectCn[i];
    }
}
