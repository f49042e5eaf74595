namespace Brim.Platform.Scenes;

/// <summary>
/// A node of the scene: a rectangle that carries components and children. It is built outside the scene, where nothing of it
/// runs, and comes to life when it is given a parent that is in the scene.
/// </summary>
public sealed partial class SceneObject(string name = "")
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order: a later child lies above an earlier one.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch; see also <see cref="IsActiveInScene"/>.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The object is in the scene, and it and all its ancestors are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// What the layout keeps of the components, which it asks for on every frame. It is forgotten when they change.
    /// </summary>
    internal object? LayoutParts { get; set; }

    /// <summary>The names from the top of its tree down to this object, for logs and failing tests.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.AnnounceChildrenChanged();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public void SetActive(bool isActive)
    {
        if (IsActive == isActive)
            return;

        IsActive = isActive;
        RefreshActivity();
        Parent?.AnnounceChildrenChanged();
    }

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, keeping its local placement unless told otherwise.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"{Path} cannot become a child of its own descendant.", nameof(parent));
        if (parent?.IsDestroyed == true)
        {
            Destroy();
            return;
        }

        var worldPosition = keepWorldPosition ? WorldPosition : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        RefreshSize();
        if (keepWorldPosition)
            WorldPosition = worldPosition;

        RefreshActivity();
        parent?.AnnounceChildrenChanged();
    }

    /// <returns>The child.</returns>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This object and everything below it, parents before their children.</summary>
    /// <remarks>Walked with a stack of its own: nested enumerators would pass each object up through all its ancestors.</remarks>
    public IEnumerable<SceneObject> Subtree()
    {
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var index = node.children.Count - 1; index >= 0; index--)
                pending.Push(node.children[index]);
        }
    }

    /// <summary>The first object of this name in <see cref="Subtree"/>.</summary>
    public SceneObject? Find(string name)
    {
        if (Name == name)
            return this;

        foreach (var child in children)
        {
            if (child.Find(name) is { } found)
                return found;
        }

        return null;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        LayoutParts = null;
        component.Attach(this);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first such component on this object or below it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    public IEnumerable<T> GetAllInChildren<T>() where T : class => Subtree().SelectMany(node => node.components.OfType<T>());

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Ends this object and everything below it at once. Their routines and tweens end with them.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        var ending = Lent<Component>.Copy(components);
        foreach (var component in ending)
            component.End();
        Lent<Component>.Return(ending);
        DestroyChildren();
        Detach();
    }

    public void DestroyChildren()
    {
        var ending = Lent<SceneObject>.Copy(children);
        foreach (var child in ending)
            child.Destroy();
        Lent<SceneObject>.Return(ending);
    }

    public override string ToString() => Path;

    internal static SceneObject CreateRoot() => new("Scene") { IsActiveInScene = true };

    internal void Forget(Component component)
    {
        components.Remove(component);
        LayoutParts = null;
    }

    private void Detach()
    {
        var parent = Parent;
        Parent = null;
        if (parent?.children.Remove(this) == true)
            parent.AnnounceChildrenChanged();
    }

    // The whole subtree learns its new state before any callback runs, so that a callback finds its children usable.
    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        var affected = Lent<Component>.Take();
        SpreadActivity(affected);
        foreach (var component in affected)
            component.RefreshLife();
        Lent<Component>.Return(affected);
    }

    private bool ShouldBeActive => IsActive && !IsDestroyed && Parent is { IsActiveInScene: true };

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }

    private void AnnounceChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].AnnounceChildrenChanged();
    }

    // Lists for one walk over a subtree, which a callback during the walk may change or start another walk in. Effects and
    // pooled gems come and go all through a chain, and each would otherwise leave copies behind.
    private static class Lent<T>
    {
        [ThreadStatic]
        private static Stack<List<T>>? spare;

        public static List<T> Take() => spare is { Count: > 0 } ? spare.Pop() : [];

        public static List<T> Copy(List<T> items)
        {
            var list = Take();
            list.AddRange(items);
            return list;
        }

        public static void Return(List<T> list)
        {
            list.Clear();
            (spare ??= []).Push(list);
        }
    }
}
