namespace Vorrel.Platform.Configuration;

/// <summary>One text setting: its flag name, help text, whether it is a web address, and how it is read and set.</summary>
public sealed record SettingDefinition(
    string Name,
    string Description,
    bool IsAddress,
    Func<Settings, string> Get,
    Func<Settings, string, Settings> With)
{
    public string Flag => "--" + Name;

    public string EnvironmentVariable => "VORREL_" + Name.ToUpperInvariant().Replace('-', '_');
}
