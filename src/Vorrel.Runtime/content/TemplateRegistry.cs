namespace Vorrel.Runtime;

/// <summary>Templates and resources addressed by path ("Vorrel/CatapultBall/ball3").</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> resources = new(StringComparer.Ordinal);
    private readonly List<Func<string, ObjectTemplate?>> sources = [];

    public void Register(string path, ObjectTemplate template) => templates[path] = template;

    /// <summary>Registers a non-object resource (a sound clip, a sprite) under a path.</summary>
    public void RegisterResource(string path, object resource) => resources[path] = resource;

    /// <summary>Adds a source that makes templates on demand, for families such as the 252 level templates.</summary>
    public void AddSource(Func<string, ObjectTemplate?> source) => sources.Add(source);

    /// <summary>The template at <paramref name="path"/>, or null when there is none.</summary>
    public ObjectTemplate? Load(string path)
    {
        if (templates.TryGetValue(path, out var template))
        {
            return template;
        }

        foreach (var source in sources)
        {
            template = source(path);
            if (template is not null)
            {
                templates[path] = template;
                return template;
            }
        }

        return null;
    }

    public T? LoadResource<T>(string path) where T : class =>
        resources.TryGetValue(path, out var resource) ? resource as T : null;
}
