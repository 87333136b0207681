namespace Ringside.Data;

/// <summary>What the career screen's continue button does next.</summary>
public enum ContinueModel
{
    Continue = 0,
    Fight = 1,
}
