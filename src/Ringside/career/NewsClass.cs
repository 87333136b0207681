namespace Ringside.Career;

/// <summary>One career news item in both languages, dated with the career date it was made on.</summary>
public sealed partial class NewsClass
{
    public string? date;
    /// <summary>Chinese text.</summary>
    public string? content;
    /// <summary>English text.</summary>
    public string? econtent;

    public string Text => Ringside.Data.ZorKit.IFEnglish ? econtent ?? "" : content ?? "";
}
