namespace Ringside.Engine;

/// <summary>Read-only files shipped beside the program under "assets/", addressed like "Xml/RoleInfoXml".</summary>
public sealed class PackagedResources
{
    public PackagedResources(string? root = null)
    {
        Root = root ?? System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
    }

    public string Root { get; }

    /// <summary>The text of a shipped resource; the extension may be left out. Null when absent.</summary>
    public string? ReadText(string resourcePath)
    {
        if (resourcePath.Contains("..")) return null;
        var full = System.IO.Path.Combine(Root, resourcePath);
        if (File.Exists(full)) return File.ReadAllText(full);
        foreach (var ext in new[] { ".xml", ".txt", ".json" })
            if (File.Exists(full + ext)) return File.ReadAllText(full + ext);
        return null;
    }
}
