using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>A fixed caption in both languages; the label takes the device language's text when created.</summary>
public sealed class LangLabel : Behaviour
{
    public string en = "";
    public string cn = "";

    protected override void Awake()
    {
        var label = GetComponent<Label>();
        if (label != null) label.Text = ZorKit.IFEnglish ? en : cn;
    }
}
