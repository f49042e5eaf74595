using System.Reflection;
using Brim.Platform.Scenes;

namespace Brim.Platform.Assets.Templates;

/// <summary>
/// The templates that are written in C#, by path, and the fixed list of components that a template file may name.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> builtIn = [];
    private readonly HashSet<Assembly> assemblies = [typeof(TemplateRegistry).Assembly];
    private Lazy<Dictionary<string, Type>> components;
    private bool isLookingAhead;

    public TemplateRegistry() => components = ComponentsOf(assemblies);

    public void Register(string path, Func<SceneObject> build) => builtIn[Normalise(path)] = new Template(path, build);

    /// <summary>Adds those of an assembly's components that are marked with <see cref="TemplateComponentAttribute"/>.</summary>
    public void AllowComponentsOf(Assembly assembly)
    {
        if (assemblies.Add(assembly))
            (components, isLookingAhead) = (ComponentsOf(assemblies), false);
    }

    /// <summary>
    /// Finds the components on another thread, for a template file to come: the first look goes through every type of the
    /// assemblies, which would hold up the frame that reads the first template file.
    /// </summary>
    internal void FindComponentsAhead()
    {
        if (isLookingAhead || components.IsValueCreated)
            return;
        isLookingAhead = true;
        var ahead = components;
        _ = Task.Run(() => ahead.Value);
    }

    internal Template? Find(string path) => builtIn.GetValueOrDefault(Normalise(path));

    internal Type? FindComponent(string name) => components.Value.GetValueOrDefault(name);

    private static Lazy<Dictionary<string, Type>> ComponentsOf(IEnumerable<Assembly> assemblies)
    {
        Assembly[] taken = [.. assemblies];
        return new(() => taken
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsDefined(typeof(TemplateComponentAttribute), inherit: false))
            .ToDictionary(type => type.Name), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private static string Normalise(string path) => path.Replace('\\', '/');
}
