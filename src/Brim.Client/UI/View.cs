namespace Brim.Client.UI;

/// <summary>A component that brings its own tree of objects: a window, a popup, a row of a list.</summary>
public abstract class View : Component
{
    /// <summary>Builds a view, which comes to life once it has a parent that is in the scene.</summary>
    public static T Create<T>(SceneObject? parent = null) where T : View, new()
    {
        var view = new T();
        view.Build().SetParent(parent);
        return view;
    }

    /// <summary>Makes the view's tree and puts the view on its root.</summary>
    public SceneObject Build()
    {
        var root = Layout().Named(GetType().Name);
        root.Add(this);
        return root;
    }

    /// <summary>The view's tree, made of kit pieces. It fills the view's references and nothing else.</summary>
    protected abstract SceneObject Layout();
}
