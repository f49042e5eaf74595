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
    private Dictionary<string, Type>? components;

    public void Register(string path, Func<SceneObject> build) => builtIn[Normalise(path)] = new Template(path, build);

    /// <summary>Adds those of an assembly's components that are marked with <see cref="TemplateComponentAttribute"/>.</summary>
    public void AllowComponentsOf(Assembly assembly)
    {
        if (assemblies.Add(assembly))
            components = null;
    }

    internal Template? Find(string path) => builtIn.GetValueOrDefault(Normalise(path));

    internal Type? FindComponent(string name) => (components ??= assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsDefined(typeof(TemplateComponentAttribute), inherit: false))
        .ToDictionary(type => type.Name)).GetValueOrDefault(name);

    private static string Normalise(string path) => path.Replace('\\', '/');
}
