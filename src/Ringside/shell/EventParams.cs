using System.Text.Json;

namespace Ringside.Shell;

/// <summary>The body of one analytics event; its wire form is a JSON object of the four strings in this order.</summary>
public sealed class EventParams
{
    private static readonly JsonSerializerOptions Wire = new() { IncludeFields = true };

    public string event_type;
    public string target_name;
    public string target_type;
    public string target_suoshu;

    public EventParams(string event_type, string target_name, string target_type, string target_suoshu)
    {
        this.event_type = event_type;
        this.target_name = target_name;
        this.target_type = target_type;
        this.target_suoshu = target_suoshu;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Wire);

    public override string ToString() => ToJson();
}
