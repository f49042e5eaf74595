using Brim.Platform.Scenes;

namespace Brim.Platform.Assets.Templates;

/// <summary>A recipe for a tree of scene objects, of which any number of copies can be made.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>Makes a copy. It comes to life once it has a parent that is in the scene.</summary>
    public SceneObject Create(SceneObject? parent = null)
    {
        var copy = build();
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Makes a copy, and returns the component on its root.</summary>
    public T Create<T>(SceneObject? parent = null) where T : class => Create(parent).Require<T>();

    public override string ToString() => Name;
}
