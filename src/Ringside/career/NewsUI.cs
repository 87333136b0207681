/*
 * Puts one news item on its row in the current language, showing a missing text or date as empty.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>One row of the career news list.</summary>
public sealed class NewsUI : Behaviour
{
    public Label content = null!, date = null!;

    public void UpdateInfo(NewsClass news)
    {
        content.Text = (ZorKit.IFEnglish ? news.econtent : news.content) ?? "";
        date.Text = news.date ?? "";
    }
}
